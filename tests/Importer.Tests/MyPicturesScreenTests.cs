/*
 * Drives the picture panel through a running host, from adding a picture to renaming, deleting and
 * paging. Click finds a control by its object name, works out the middle of its rectangle and
 * sends a pointer press and release there, and Run scripts input and steps the frames that handle
 * it. The assertions then read the panel's labels and slots, and the folders on disk. Names repeat
 * across the screen, so Click can be narrowed by parent or to the confirm box.
 */
using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Game.UI;
using SkiaSharp;
using Velmora.App;

namespace Velmora.Importer.Tests;

// The level select's "My pictures" chapter driven as a player does: pointer clicks on its buttons and typed keys.
[Collection(TestGame.OneHostAtATime)]
public class MyPicturesScreenTests
{
    private const float Frame = 1f / 30f;

    [Fact]
    public void A_picture_is_added_by_typed_path_with_its_count_and_difficulty_then_renamed_and_deleted_through_the_confirm_box()
    {
        using var scratch = new ScratchFolder();
        var photo = scratch.Write("beach.png", TestPictures.Encode(TestPictures.PhotoLike(600, 400, seed: 4), SKEncodedImageFormat.Png));
        using var host = TestGame.Host(scratch, new CaptureLogSink());
        var levels = PictureLevels.Install(host, scratch.Data);
        // With no chooser program to be found, adding a picture falls back to the typed path that
        // this test is about.
        levels.Service = new PictureService(host, levels, new FileChooser(findProgram: _ => null));
        OpenMyPictures(host);
        var panel = host.Scenes.FindObjectOfType<MyPicturesPanel>()!;

        Click(host, "Add A Picture");
        Assert.True(panel.m_PathField!.IsEditing);
        // The path and the Enter key go into separate frames, so the text is in the field before
        // it is confirmed.
        Run(host, 1, s => s.Type(photo));
        Run(host, 1, s => s.Tap(Key.Enter));
        Assert.NotNull(panel.m_CutPreview!.Texture);
        Click(host, "More Pieces");
        Click(host, "Hard");
        Assert.Equal(("7 pieces", "Hard"), (panel.m_PiecesLabel!.Text, panel.m_DifficultyLabel!.Text));
        Click(host, "Import");
        // Gives the import and the change to the new level's scene 30 frames, one second of game
        // time.
        Run(host, 30);
        Assert.Equal("My beach", host.Scenes.ActiveScene.Name);
        Assert.Contains("\"difficulty\": \"hard\"", File.ReadAllText(Path.Combine(scratch.Pictures, "beach", "picture.json")));

        OpenMyPictures(host);
        // The level select was loaded anew, so the panel has to be looked up again; the earlier
        // one belonged to the scene that was left.
        panel = host.Scenes.FindObjectOfType<MyPicturesPanel>()!;
        Assert.Equal("Pictures/BestStars/beach", panel.m_SlotStars[0].m_Resource!.ResourcePath);
        Click(host, "Slot 1");
        Click(host, "Field", under: "Box");
        // Empties the field one key press per frame, as many as the old name has letters, before
        // the new name is typed.
        for (int i = 0; i < "beach".Length; i++) Run(host, 1, s => s.Tap(Key.Backspace));
        Run(host, 1, s => s.Type("shore"));
        Click(host, "Rename");
        Assert.True(Directory.Exists(Path.Combine(scratch.Pictures, "shore")));
        Assert.Equal("shore", panel.m_SlotNames[0].Text);

        // The first Delete opens the question and the folder goes after the second, which sits in
        // the confirm box. Both buttons share a name and a parent name, so the flag is what
        // separates them.
        Click(host, "Delete", under: "Box");
        Assert.Contains("\"shore\"", panel.m_ConfirmMessage!.Text);
        Click(host, "Delete", under: "Box", inConfirm: true);
        Assert.False(Directory.Exists(Path.Combine(scratch.Pictures, "shore")));
        Assert.False(panel.m_Slots[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void Seven_pictures_fill_one_page_and_the_seventh_is_on_the_next()
    {
        using var scratch = new ScratchFolder();
        var importer = new ORVO.Velmora.Importer.PictureImporter(scratch.Pictures);
        // Seven is the smallest count that needs a second page, as a page holds six; the different
        // seeds make the pictures differ.
        for (int i = 1; i <= 7; i++)
            importer.Import(scratch.Write($"photo{i}.png", TestPictures.Encode(TestPictures.PhotoLike(200, 200, seed: i), SKEncodedImageFormat.Png)), new());
        using var host = TestGame.Host(scratch, new CaptureLogSink());
        var levels = PictureLevels.Install(host, scratch.Data);
        levels.Service = new PictureService(host, levels, new FileChooser(findProgram: _ => null));
        OpenMyPictures(host);
        var panel = host.Scenes.FindObjectOfType<MyPicturesPanel>()!;
        Assert.Equal("1 / 2", panel.m_PageLabel!.Text);

        Click(host, "Next Page");
        Assert.Equal("2 / 2", panel.m_PageLabel.Text);
        Assert.Equal("photo7", panel.m_SlotNames[0].Text);
        // The last page holds one picture, so its first slot shows and the second is switched off.
        Assert.Equal([true, false], panel.m_Slots.Take(2).Select(s => s.SceneObject.ActiveSelf));
        Click(host, "Slot 1");
        Assert.Equal("photo7", panel.m_PictureTitle!.Text);
    }

    /// <summary>
    /// Loads the level select directly and lets 20 frames pass before the tab is clicked, then 30
    /// more before anything on the chapter is touched.
    /// </summary>
    private static void OpenMyPictures(EngineHost host)
    {
        host.Scenes.LoadSceneNow(host.Scenes.BuildIndexOf("LevelSelect"));
        Run(host, 20);
        Click(host, "Tab 7");
        Run(host, 30);
    }

    private static void Click(EngineHost host, string name, string? under = null, bool inConfirm = false)
    {
        // Inactive buttons are left out. When the confirm box is not asked for, matches outside it
        // sort first, but one inside is still taken if nothing else fits.
        var button = host.Scenes.FindObjectsOfType<Button>()
            .Where(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy)
            .Where(b => under is null || b.Transform.Parent?.SceneObject.Name == under)
            .Where(b => !inConfirm || Ancestors(b.Transform).Any(t => t.SceneObject.Name == "Confirm"))
            .OrderBy(b => Ancestors(b.Transform).Any(t => t.SceneObject.Name == "Confirm") == inConfirm ? 0 : 1)
            .FirstOrDefault();
        // When no button matches, an active text field of that name is taken instead. Here the
        // parent's name must equal the one given, even when none was given, and a missing field
        // throws.
        var target = (RectTransform?)button?.Transform ?? host.Scenes.FindObjectsOfType<TextField>()
            .First(f => f.SceneObject.ActiveInHierarchy && f.SceneObject.Name == name && f.Transform.Parent?.SceneObject.Name == under).Transform as RectTransform;
        // The corners are read straight after this, so the layout has to be up to date or the
        // click could land where the control used to be.
        host.Ui.UpdateLayout();
        Span<Vector3> corners = stackalloc Vector3[4];
        target!.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle of the
        // rectangle.
        var centre = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        // Press and release go into separate frames, because a click needs the pointer to be seen
        // down and then up; the extra frame lets the result take effect.
        Run(host, 1, s => s.PressPointer(centre));
        Run(host, 2, s => s.ReleasePointer());
    }

    /// <summary>
    /// Walks from the parent up to the root, leaving out the transform itself.
    /// </summary>
    private static IEnumerable<Transform> Ancestors(Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent) yield return p;
    }

    private static void Run(EngineHost host, int frames, Action<InputSnapshot>? first = null)
    {
        // The input is scripted before the first step so that this step can pick it up; the
        // remaining frames just let time pass.
        if (first is not null) host.Input.Script(first);
        for (int i = 0; i < frames; i++) host.Step(Frame);
    }
}
