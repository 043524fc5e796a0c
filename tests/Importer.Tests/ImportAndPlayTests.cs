/*
 * Takes pictures from the command line into the game's levels and checks what the player would
 * find there. One test imports a photo, lets the autoplayer win it, and then starts a second host
 * on the same scratch folder to see what was remembered. The other imports one file twice and
 * compares the names and the cut. Import runs the same parse and run steps for both and hands back
 * the exit code with the printed text.
 */
using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using SkiaSharp;
using ORVO.Velmora.Importer.Levels;
using ORVO.Velmora.Importer.Library;
using Velmora.App;

namespace Velmora.Importer.Tests;

[Collection(TestGame.OneHostAtATime)]
public class ImportAndPlayTests
{
    private const float Frame = 1f / 30f;
    /// <summary>
    /// 3600 frames, or 120 seconds of game time, so a level that does not finish ends the loop and
    /// fails on the missing result.
    /// </summary>
    private const int MaxFrames = 30 * 120;

    // A photo no one here drew: made from noise and gradients, saved as JPEG, imported from the command line,
    // then played to a win by the perfect autoplay through the player's input.
    [Fact]
    public void A_photo_imported_from_the_command_line_plays_to_a_win_keeps_its_own_stars_and_is_where_the_next_start_begins()
    {
        using var scratch = new ScratchFolder();
        var photo = scratch.Write("sunset.jpg", TestPictures.Encode(TestPictures.PhotoLike(800, 600, seed: 5), SKEncodedImageFormat.Jpeg));
        var (code, output) = Import("--import", photo, "--pieces", "5", "--data-dir", scratch.Data);
        Assert.Equal((0, "imported \"sunset\": 5 pieces"), (code, output.Trim()));

        var log = new CaptureLogSink();
        var printed = new StringWriter();
        // The block disposes this host before the second one is created further down; the log and
        // the printed text outlive it and are read afterwards.
        using (var host = TestGame.Host(scratch, log))
        {
            // The imported pictures have to be installed as levels before the start is asked for
            // one of them by name.
            PictureLevels.Install(host, scratch.Data);
            GameStart.Begin(host, new LaunchOptions { Custom = "sunset" });
            var player = new Autoplayer(host, AutoplayMode.Perfect, 1, printed);
            for (int frame = 0; frame < MaxFrames && !player.Done; frame++)
            {
                // The autoplayer acts before the step, so that its input is there for the frame
                // about to run.
                player.BeforeFrame();
                host.Step(Frame);
            }
            var result = Assert.Single(player.Results);
            Assert.True(result is { Scene: "My sunset", Won: true, Stars: 3 }, result.ToString());
            var shipped = host.Assets.Load<LevelList>(GameStart.LevelListPath)!.LevelNames;
            // Finds the shipped level at the index for normal difficulty. Its star count must
            // still be 0 after the win, which shows that the 3 stars were stored under the
            // picture's own name.
            var playedLike = shipped[DifficultyCurve.LevelIndex(Difficulty.Normal, shipped.Count)];
            Assert.Equal(3, host.Settings.GetInt("velmora.bestStars.My sunset", 0));
            Assert.Equal(0, host.Settings.GetInt($"velmora.bestStars.{playedLike}", 0));
        }
        Assert.Matches(@"^level 1 My sunset: accuracy \d+\.\d\d% stars 3 won$", printed.ToString().Trim());
        Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);

        // A new host on the same folder has to read its state from what the first one saved.
        using var again = TestGame.Host(scratch, new CaptureLogSink());
        PictureLevels.Install(again, scratch.Data);
        Assert.Equal("My sunset", again.Assets.Load<LevelList>(GameStart.LevelListPath)!.CurrentLevel);
    }

    [Fact]
    public void The_same_file_imported_twice_gets_a_second_name_and_the_same_pieces()
    {
        using var scratch = new ScratchFolder();
        var photo = scratch.Write("Cat & Dog.png", TestPictures.Encode(TestPictures.PhotoLike(500, 700, seed: 9), SKEncodedImageFormat.Png));

        Assert.Equal((0, "imported \"Cat - Dog\": 6 pieces"), Trimmed(Import("--import", photo, "--data-dir", scratch.Data)));
        Assert.Equal((0, "imported \"Cat - Dog 2\": 6 pieces"), Trimmed(Import("--import", photo, "--data-dir", scratch.Data)));
        // Equal manifests show that the cut does not depend on the name the picture was given, as
        // the second import is called "Cat - Dog 2".
        Assert.Equal(File.ReadAllText(Path.Combine(scratch.Pictures, "Cat - Dog", "pieces.json")),
            File.ReadAllText(Path.Combine(scratch.Pictures, "Cat - Dog 2", "pieces.json")));
        Assert.Equal((1, $"velmora: {photo}.gone: the file is not there (it was moved or deleted)."), Trimmed(Import("--import", photo + ".gone", "--data-dir", scratch.Data)));
    }

    private static (int, string) Trimmed((int Code, string Output) run) => (run.Code, run.Output.Trim());

    private static (int Code, string Output) Import(params string[] args)
    {
        var output = new StringWriter();
        // Parsing gives null when there is nothing to run, and its own code is then the result.
        // The one writer is passed twice, so both kinds of output land in the same text.
        var options = LaunchCommand.Parse(args, output, output, out var code);
        return (options is null ? code : ImportCommand.Run(options, Path.GetFullPath(options.DataDirectory!), output, output), output.ToString());
    }
}
