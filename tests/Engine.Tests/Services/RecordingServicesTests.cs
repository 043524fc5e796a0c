using Orvo.Engine;
using Orvo.Engine.Tests.Rendering;
using Xunit;

namespace Orvo.Engine.Tests.Services;

public class RecordingServicesTests
{
    [Fact]
    public void Calls_are_kept_in_order_across_services()
    {
        using var fixture = new RenderHost();
        var services = fixture.Host.Services;

        services.GameAnalytics.Initialize();
        services.Attribution.TrackEvent("Complete 4");
        services.GameAnalytics.AddProgressionEvent(ProgressionStatus.Complete, "4");
        services.Haptics.Play(HapticKind.RigidImpact);
        services.GameAnalytics.AddBusinessEvent("Coin", 0, "Weapon", "sword", "-");
        services.GameAnalytics.AddDesignEvent("RestartLevel", 3f);
        services.GameAnalytics.AddDesignEvent("OpenShop");

        // Numbers are written without needless decimals, so 3f becomes 3, and an event sent
        // without a value shows its name alone.
        Assert.Equal(new[]
        {
            "GameAnalytics.Initialize()",
            "Attribution.TrackEvent(Complete 4)",
            "GameAnalytics.AddProgressionEvent(Complete, 4)",
            "Haptics.Play(RigidImpact)",
            "GameAnalytics.AddBusinessEvent(Coin, 0, Weapon, sword, -)",
            "GameAnalytics.AddDesignEvent(RestartLevel, 3)",
            "GameAnalytics.AddDesignEvent(OpenShop)",
        }, services.Calls.Lines);
    }

    [Fact]
    public void A_host_that_keeps_no_calls_plays_sounds_and_vibrations_without_allocating()
    {
        var data = Directory.CreateTempSubdirectory("velmora-quiet-").FullName;
        try
        {
            // The host is disposed on leaving the try block, before the finally block deletes the
            // folder it uses.
            using var host = new EngineHost(new HostOptions { RecordServiceCalls = false, DataDirectory = data, CacheDirectory = data });
            var clip = AudioClip.CreateSilent("tick", 0.1f);
            void Play()
            {
                host.Audio.PlayClipAtPoint(clip, System.Numerics.Vector3.Zero);
                host.Services.Haptics.Play(HapticKind.RigidImpact);
                host.Services.GameAnalytics.AddDesignEvent("Landing", 2f);
                // The step is longer than the 0.1 second clip, so the sound of the first round is
                // over when the second one starts.
                host.Step(0.2f);
            }
            // The first round takes the one-time costs, so that the second shows what repeated use
            // allocates.
            Play();

            var before = GC.GetAllocatedBytesForCurrentThread();
            Play();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Empty(host.Services.Calls.Calls);
            Assert.Equal(0, allocated);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Share_sheet_holds_the_callback_until_an_outcome_arrives()
    {
        using var fixture = new RenderHost();
        var sheet = (RecordingShareSheet)fixture.Host.Services.ShareSheet;
        var results = new List<ShareResult>();
        var request = new ShareRequest { Subject = "Look", Text = "Velmora", Url = "https://example.invalid/velmora" }.AddFile("/tmp/a.png");

        sheet.Share(request, results.Add);
        Assert.Empty(results);
        // Respond returns true when a request was waiting, and it is what runs the callback. The
        // request is then used up, so a second answer returns false and the result list keeps its
        // one entry.
        Assert.True(sheet.Respond(new ShareResult(ShareStatus.Shared, "mail")));

        Assert.Equal(new[] { new ShareResult(ShareStatus.Shared, "mail") }, results);
        Assert.False(sheet.Respond(new ShareResult(ShareStatus.NotShared, "")));
        // Single also shows that answering the sheet is not recorded as a call.
        Assert.Equal("ShareSheet.Share([/tmp/a.png], Look, Velmora, https://example.invalid/velmora)", fixture.Host.Services.Calls.Lines.Single());
    }

    [Fact]
    public void Headless_capture_gives_an_opaque_texture_of_the_screen_size()
    {
        using var fixture = new RenderHost();
        Screen.SetSize(320, 200);

        var texture = fixture.Host.Services.ScreenCapture.Capture();
        var png = Texture.DecodePng(texture.EncodeToPng());

        Assert.Equal((320, 200, TextureFormat.Rgb24), (texture.Width, texture.Height, texture.Format));
        // The last pixel of a 320 by 200 picture is (319, 199). Black here includes full alpha,
        // which the RGB format guarantees after decoding.
        Assert.Equal(Color.Black, png.GetPixel(319, 199));
        // This call has to come before the check below, since it is the one that makes sure the
        // folder exists.
        Assert.StartsWith(fixture.TempFolder, fixture.Host.Services.EnsureCacheDirectory());
        Assert.True(Directory.Exists(fixture.Host.Services.CacheDirectory));
    }
}
