using System.Text;
using Orvo.Engine;
using SkiaSharp;
using Velmora.App;

namespace Velmora.Importer.Tests;

[Collection(TestGame.OneHostAtATime)]
public class PictureDropTests
{
    // What the window reports of a drop reaches the game as input; the game imports the file and plays it.
    [Fact]
    public void A_dropped_photo_is_imported_and_played_and_a_dropped_text_file_is_refused_with_the_game_going_on()
    {
        using var scratch = new ScratchFolder();
        var photo = scratch.Write("beach.png", TestPictures.Encode(TestPictures.PhotoLike(600, 400, seed: 3), SKEncodedImageFormat.Png));
        var notes = scratch.Write("notes.txt", Encoding.UTF8.GetBytes("not a picture"));
        var log = new CaptureLogSink();
        using var host = TestGame.Host(scratch, log);
        var drop = new PictureDrop(host, PictureLevels.Install(host, scratch.Data));
        GameStart.Begin(host, new LaunchOptions());
        // The start scene loads the stored resources over a few frames before it enters the level.
        Run(host, drop, 20);
        var before = host.Scenes.ActiveScene.Name;

        host.Input.Script(s => s.DropFile(notes));
        Run(host, drop, 5);
        Assert.Equal(before, host.Scenes.ActiveScene.Name);
        Assert.True(log.Contains("notes.txt: this is not a picture", LogLevel.Error));

        host.Input.Script(s => s.DropFile(photo));
        Run(host, drop, 5);
        Assert.Equal("My beach", host.Scenes.ActiveScene.Name);
        Assert.True(Directory.Exists(Path.Combine(scratch.Pictures, "beach")));
    }

    private static void Run(EngineHost host, PictureDrop drop, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(1f / 30f);
            drop.AfterFrame();
        }
    }
}
