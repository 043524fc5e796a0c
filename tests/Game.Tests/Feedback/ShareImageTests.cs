/*
 * Checks sharing a screenshot from the click to the outcome. OnClickShare is followed by one
 * frame, in which the screen is read and the picture written to the cache folder, and then the
 * share sheet receives its request. OneColourScreen replaces the screen so that a pixel tells when
 * it was read, and the recording sheet lets a test answer a request. The answer goes to the log,
 * and its message, if it has one, to the toasts.
 */
using Orvo.Engine;
using Orvo.Framework.GlobalMessagingSystem;
using ORVO.Velmora.Game.UI;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.Feedback;

public class ShareImageTests
{
    /// <summary>A screen that shows one colour, changed between frames.</summary>
    private sealed class OneColourScreen : IScreenCapture
    {
        public Color Colour = Color.Red;

        /// <summary>
        /// Fills the whole target and ignores the source area and offset, so any pixel of the
        /// picture can be checked.
        /// </summary>
        public void ReadPixels(Texture target, Rect source, int x, int y)
        {
            for (var row = 0; row < target.Height; row++)
                for (var column = 0; column < target.Width; column++) target.SetPixel(column, row, Colour);
        }
    }

    /// <summary>Paints the screen late in every frame, as the frame's own drawing would.</summary>
    public sealed class LatePainter : Behaviour
    {
        public Action? Paint;

        protected override void OnLateFrame() => Paint?.Invoke();
    }

    [Fact]
    public void The_screenshot_shows_the_finished_frame_without_its_opacity()
    {
        using var level = new LevelFixture();
        var screen = new OneColourScreen();
        level.Host.Services.ScreenCapture = screen;
        // The screen is red until the late step of the frame turns it blue at half opacity. A red
        // pixel would mean the capture came too early, and an alpha of 0.5 that the opacity was
        // kept.
        new SceneObject("Painter").AddComponent<LatePainter>().Paint = () => screen.Colour = new Color(0f, 0f, 1f, 0.5f);

        level.Get<ShareImage>("Share").OnClickShare();
        level.Steps(1);

        var picture = Texture.DecodePng(File.ReadAllBytes(Path.Combine(level.CacheFolder, "shared img.png")));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), picture.GetPixel(3, 3));
    }

    /// <summary>
    /// The link is planted once at the final name and once at the temporary name, since writing
    /// through either would overwrite the file it points to.
    /// </summary>
    [Theory]
    [InlineData("shared img.png")]
    [InlineData("shared img.png.tmp")]
    public void A_link_planted_at_the_screenshot_is_replaced_and_the_file_it_points_to_stays_as_it_was(string planted)
    {
        using var level = new LevelFixture();
        // The cache folder may not exist yet, so it is created before the file and the link are
        // placed in it.
        var victim = Path.Combine(Directory.CreateDirectory(level.CacheFolder).FullName, "victim.txt");
        File.WriteAllText(victim, "keep");
        File.CreateSymbolicLink(Path.Combine(level.CacheFolder, planted), victim);

        level.Get<ShareImage>("Share").OnClickShare();
        level.Steps(1);

        Assert.Equal("keep", File.ReadAllText(victim));
        var shot = Path.Combine(level.CacheFolder, "shared img.png");
        // LinkTarget is null for an ordinary file, so the screenshot has taken the link's place
        // and was not written through it.
        Assert.Null(new FileInfo(shot).LinkTarget);
        Assert.True(Texture.DecodePng(File.ReadAllBytes(shot)).Width > 0);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_reported_and_opens_no_share_sheet()
    {
        using var level = new LevelFixture();
        // A folder with the screenshot's name makes the write fail without depending on file
        // permissions.
        Directory.CreateDirectory(Path.Combine(level.CacheFolder, "shared img.png"));

        level.Get<ShareImage>("Share").OnClickShare();
        level.Steps(1);

        Assert.Empty(((RecordingShareSheet)level.Host.Services.ShareSheet).Requests);
        Assert.Contains(level.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("The screenshot could not be written to", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_shares_write_the_one_file_with_the_newer_picture_and_log_the_outcome()
    {
        using var level = new LevelFixture();
        var screen = new OneColourScreen();
        level.Host.Services.ScreenCapture = screen;
        var share = level.Get<ShareImage>("Share");
        var path = Path.Combine(level.CacheFolder, "shared img.png");

        share.OnClickShare();
        level.Steps(1);
        // The first picture is checked before the colour changes, so the black pixel later proves
        // that the file was replaced.
        Assert.Equal(Color.Red, Texture.DecodePng(File.ReadAllBytes(path)).GetPixel(3, 3));
        screen.Colour = Color.Black;
        share.OnClickShare();
        level.Steps(1);

        var picture = Texture.DecodePng(File.ReadAllBytes(path));
        Assert.Equal((Screen.Width, Screen.Height, Color.Black), (picture.Width, picture.Height, picture.GetPixel(3, 3)));
        // Exactly one file may remain after two shares, so no temporary file is left behind.
        Assert.Single(Directory.GetFiles(level.CacheFolder));
        var sheet = (RecordingShareSheet)level.Host.Services.ShareSheet;
        // Both requests point to the same path, because the second share reuses the file name.
        Assert.All(sheet.Requests, r => Assert.Equal([path], r.Files));
        var request = sheet.Requests[1];
        Assert.Equal("Check out This Awesome Game!", request.Subject);
        Assert.Equal("Check out This Awesome Game!\n \"Velmora is\" is ready on GooglePlay.", request.Text);
        Assert.StartsWith("https://", request.Url);

        sheet.Respond(new ShareResult(ShareStatus.Shared, "mail"));
        Assert.True(level.Logs.Contains("Share result: Shared, selected app: mail"));
    }

    [Fact]
    public void What_the_share_sheet_says_about_the_outcome_goes_to_the_toasts()
    {
        using var level = new LevelFixture();
        var toasts = new List<string>();
        // Collects the text of each toast message, so the test needs no toast display.
        GlobalMessageSystem.Instance.AttachListener<ToastMessage>(m => { toasts.Add(((ToastMessage)m).Text); return true; });
        var sheet = (RecordingShareSheet)level.Host.Services.ShareSheet;
        level.Get<ShareImage>("Share").OnClickShare();
        level.Steps(1);

        // An outcome with no message must raise no toast; only the second answer carries one, so
        // the list ends with a single entry.
        sheet.Respond(new ShareResult(ShareStatus.NotShared, ""));
        level.Get<ShareImage>("Share").OnClickShare();
        level.Steps(1);
        sheet.Respond(new ShareResult(ShareStatus.Shared, "pictures", "Saved to ~/Pictures/Velmora.png"));
        // The extra frames give the message time to reach the listener before the list is
        // compared.
        level.Steps(3);

        Assert.Equal(["Saved to ~/Pictures/Velmora.png"], toasts);
    }
}
