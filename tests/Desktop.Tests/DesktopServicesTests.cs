using System.Text.Json;

namespace Orvo.Engine.Desktop.Tests;

public sealed class DesktopServicesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-services-").FullName;

    [Fact]
    public void Analytics_append_one_json_object_per_event_with_its_time()
    {
        // The callback throws, so a problem reported while writing fails the test instead of
        // passing unnoticed.
        using (var file = new AnalyticsFile(_folder, message => throw new Xunit.Sdk.XunitException(message)))
        {
            var analytics = new FileGameAnalytics(file);
            analytics.Initialize();
            analytics.AddProgressionEvent(ProgressionStatus.Start, "Level_3");
            // The quotes in the last part check that text is escaped: written raw, they would end
            // the JSON string early and the line would not parse.
            analytics.AddProgressionEvent(ProgressionStatus.Complete, "World", "Level_3", "Stage \"b\"");
            analytics.AddDesignEvent("restart", 2.5f);
            new FileAttribution(file).TrackEvent("abc123");
        }
        // Opening the same folder a second time must add to the file; if it were truncated, only
        // the "later" event would remain below.
        using (var again = new AnalyticsFile(_folder, message => throw new Xunit.Sdk.XunitException(message))) new FileGameAnalytics(again).AddDesignEvent("later");

        // Each line is parsed by itself, so an event spread over several lines or two events on
        // one line would fail here.
        var lines = File.ReadAllLines(Path.Combine(_folder, AnalyticsFile.FileName)).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["initialize", "progression", "progression", "design", "track", "design"], lines.Select(l => l.GetProperty("event").GetString()));
        Assert.All(lines, l => Assert.True(l.GetProperty("time").TryGetDateTime(out _)));
        Assert.Equal(["World", "Level_3", "Stage \"b\""], lines[2].GetProperty("progression").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal("Complete", lines[2].GetProperty("status").GetString());
        // 2.5 has an exact binary form, so the float that was passed in equals the double read
        // back.
        Assert.Equal(2.5, lines[3].GetProperty("value").GetDouble());
        Assert.Equal(("attribution", "abc123"), (lines[4].GetProperty("service").GetString(), lines[4].GetProperty("token").GetString()));
    }

    [Fact]
    public void Saving_a_shared_picture_never_overwrites_an_earlier_one()
    {
        var pictures = Path.Combine(_folder, "Pictures");
        var image = Path.Combine(_folder, "shared img.png");
        File.WriteAllBytes(image, [1, 2, 3]);
        var previous = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);
        try
        {
            // Both saves get the same time and so the same base name, which forces the clash: the
            // first takes velmora-20261223-073000.png and the second gets -2 before the extension.
            var when = new DateTime(2026, 12, 23, 7, 30, 0);
            var first = ShareActions.SaveToPictures(image, when);
            var second = ShareActions.SaveToPictures(image, when);

            Assert.Equal(Path.Combine(pictures, "velmora-20261223-073000.png"), first);
            Assert.Equal(Path.Combine(pictures, "velmora-20261223-073000-2.png"), second);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(second));
        }
        finally { Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", previous); }
    }

    [Fact]
    public void A_saved_picture_is_named_from_the_home_folder_and_a_failed_save_says_why_in_plain_words()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Assert.Equal(Path.Combine("Pictures", "velmora-1.png"), ShareActions.ForDisplay(Path.Combine(home, "Pictures", "velmora-1.png")));
        // A path outside the home folder is shown whole, since there is nothing to shorten it
        // against.
        Assert.Equal("/elsewhere/velmora-1.png", ShareActions.ForDisplay("/elsewhere/velmora-1.png"));

        // A file where the pictures folder should be.
        var blocked = Path.Combine(_folder, "Pictures");
        // A directory cannot be created where a file of that name exists, so the save is bound to
        // fail.
        File.WriteAllText(blocked, "");
        var previous = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", blocked);
        try
        {
            // ThrowsAny also accepts classes derived from IOException, so the test does not depend
            // on the exact type thrown.
            var failure = Assert.ThrowsAny<IOException>(() => ShareActions.SaveToPictures(Path.Combine(_folder, "x.png"), DateTime.UnixEpoch));
            Assert.StartsWith($"Could not save the picture in {blocked}: ", ShareActions.SaveFailure(blocked, failure));
            // UnauthorizedAccessException is not an IOException and has its own wording; it is
            // passed in directly, with no need to set up folder permissions.
            Assert.Equal($"Could not save the picture: {blocked} may not be written to.", ShareActions.SaveFailure(blocked, new UnauthorizedAccessException()));
        }
        finally { Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", previous); }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
