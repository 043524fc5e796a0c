/*
 * Handles the share dialog's input and drawing, one frame at a time. HandleInput and Draw both
 * take their rectangles from Measure, which depends on the window size alone, so the button drawn
 * is the button hit. HandleInput turns a key or a press into a ShareAction and passes it to
 * Choose; Draw only reads the state. A button's index, its place in Labels and its ShareAction
 * value are the same number.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Orvo.Engine.Desktop;

internal sealed partial class ShareDialog
{
    /// <summary>
    /// Must stay in ShareAction's order, since a button's index is cast to that enum: index 1 is
    /// CopyText.
    /// </summary>
    private static readonly string[] Labels = ["Save to pictures folder", "Copy text and link", "Open folder", "Cancel"];
    private static readonly RColor Panel = new(250, 250, 252, 255);
    private static readonly RColor Ink = new(30, 30, 40, 255);
    private static readonly RColor LinkInk = new(20, 90, 200, 255);
    private static readonly RColor ButtonFill = new(225, 230, 240, 255);
    private static readonly RColor ButtonHover = new(200, 215, 240, 255);
    private static readonly RColor FocusRing = new(20, 90, 200, 255);

    /// <summary>
    /// Handles one frame of input while open: a press over a button picks it; arrows and Tab move the focus, Enter or
    /// Space pick the focused button, Escape cancels. Call before the game's input is taken.
    /// </summary>
    public void HandleInput(InputService input, Vector2 mouse)
    {
        // Past this check _request is set, which Choose relies on.
        if (!IsOpen) return;
        if (input.GetKeyDown(Key.Escape)) { Choose(ShareAction.Cancel); return; }
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) { _showFocus = true; Choose((ShareAction)_focus); return; }
        // && binds tighter than ||, so Tab steps forward only without left Shift; with it held,
        // Tab falls through to the second test and gives -1.
        var step = input.GetKeyDown(Key.DownArrow) || input.GetKeyDown(Key.RightArrow) || input.GetKeyDown(Key.Tab) && !input.GetKey(Key.LeftShift) ? 1
            : input.GetKeyDown(Key.UpArrow) || input.GetKeyDown(Key.LeftArrow) || input.GetKeyDown(Key.Tab) ? -1 : 0;
        if (step != 0)
        {
            // The first step only reveals the ring; later ones move it. Adding Labels.Length keeps
            // the remainder from going negative: from 0 with step -1, (0 - 1 + 4) % 4 = 3, which
            // is Cancel.
            _focus = _showFocus ? (_focus + step + Labels.Length) % Labels.Length : _focus;
            _showFocus = true;
        }
        // Moving or pressing the pointer hides the ring but keeps _focus, so the keys resume from
        // the same button.
        if (input.PointerDelta != Vector2.Zero) _showFocus = false;
        if (!input.PointerDown) return;
        _showFocus = false;
        var layout = Measure(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        for (var i = 0; i < Labels.Length; i++)
            if (Raylib.CheckCollisionPointRec(mouse, layout.Button(i))) { Choose((ShareAction)i); return; }
    }

    /// <summary>Draws the dialog over the shown frame.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        if (_request is not { } request) return;
        Raylib.DrawRectangle(0, 0, screenWidth, screenHeight, new RColor(0, 0, 0, 150));
        var layout = Measure(screenWidth, screenHeight);
        Raylib.DrawRectangleRounded(layout.Panel, 0.04f, 8, Panel);
        var x = (int)layout.Panel.X + Margin;
        var width = (int)layout.Panel.Width - 2 * Margin;
        var y = (int)layout.Panel.Y + Margin;
        if (_hasImage)
        {
            // The smaller ratio keeps the whole image inside its space: 1080x1920 in 448 by 259.6
            // gives min(0.415, 0.135), so it is drawn about 146 wide and centred.
            var scale = MathF.Min((float)width / _image.Width, layout.ImageHeight / _image.Height);
            var w = _image.Width * scale;
            Raylib.DrawTextureEx(_image, new Vector2(x + (width - w) / 2, y), 0, scale, RColor.White);
            Raylib.DrawRectangleLinesEx(new Rectangle(x + (width - w) / 2, y, w, _image.Height * scale), 1, Ink);
        }
        // Moves on by the full reserved height, with or without an image, so the text starts at
        // the same place.
        y += (int)layout.ImageHeight + Margin;
        y = Paragraph(request.Subject, x, y, width, 22, Ink);
        y = Paragraph(request.Text, x, y + 6, width, 18, Ink);
        Paragraph(request.Url, x, y + 6, width, 18, LinkInk);
        var mouse = Raylib.GetMousePosition();
        for (var i = 0; i < Labels.Length; i++)
        {
            var box = layout.Button(i);
            Raylib.DrawRectangleRounded(box, 0.3f, 6, Raylib.CheckCollisionPointRec(mouse, box) ? ButtonHover : ButtonFill);
            if (_showFocus && i == _focus) Raylib.DrawRectangleRoundedLinesEx(Grow(box, 4), 0.3f, 6, 3, FocusRing);
            var size = Raylib.MeasureTextEx(fonts.Default, Labels[i], 18, 1);
            Raylib.DrawTextEx(fonts.Default, Labels[i], new Vector2(box.X + (box.Width - size.X) / 2, box.Y + (box.Height - size.Y) / 2), 18, 1, Ink);
        }
        // Starts 8 pixels below the last button, in the 24 pixels that Measure reserves there.
        if (_status.Length > 0) Paragraph(_status, x, (int)(layout.Button(Labels.Length - 1).Y + ButtonHeight + 8), width, 16, RColor.Maroon);
    }

    /// <summary>Each button with its centre in window pixels, for the log.</summary>
    private static string DescribeButtons(int screenWidth, int screenHeight)
    {
        var layout = Measure(screenWidth, screenHeight);
        return string.Join(", ", Labels.Select((label, i) =>
        {
            var b = layout.Button(i);
            return FormattableString.Invariant($"{label} at ({b.X + b.Width / 2:0}, {b.Y + b.Height / 2:0})");
        }));
    }

    private static Rectangle Grow(Rectangle box, float by) => new(box.X - by, box.Y - by, box.Width + 2 * by, box.Height + 2 * by);

    private const int Margin = 16, ButtonHeight = 36, ButtonGap = 8;

    private readonly record struct DialogLayout(Rectangle Panel, float ImageHeight, float ButtonsTop)
    {
        public Rectangle Button(int index) =>
            new(Panel.X + Margin, ButtonsTop + index * (ButtonHeight + ButtonGap), Panel.Width - 2 * Margin, ButtonHeight);
    }

    /// <summary>
    /// Places the buttons up from the panel's bottom and gives the image 55% of the height above
    /// them, at least 40. At 1280x720 the panel is 480x688 at (400, 16); the buttons take 4 * 44 +
    /// 24 = 200, so they start at 16 + 688 - 16 - 200 = 488, and the image gets (488 - 16) * 0.55 =
    /// 259.6.
    /// </summary>
    private static DialogLayout Measure(int screenWidth, int screenHeight)
    {
        var width = MathF.Min(screenWidth - 32, 480);
        var height = MathF.Min(screenHeight - 32, 760);
        var panel = new Rectangle((screenWidth - width) / 2, (screenHeight - height) / 2, width, height);
        var buttonsHeight = Labels.Length * (ButtonHeight + ButtonGap) + 24;
        var buttonsTop = panel.Y + panel.Height - Margin - buttonsHeight;
        var imageHeight = MathF.Max(40, (buttonsTop - panel.Y) * 0.55f);
        return new DialogLayout(panel, imageHeight, buttonsTop);
    }

    /// <summary>Draws word-wrapped text; returns the y below it.</summary>
    private int Paragraph(string text, int x, int y, int width, int size, RColor color)
    {
        var font = fonts.Default;
        // An empty text still yields one empty line, so it takes up size + 4 pixels.
        foreach (var line in TextWrap.Lines(text, width, s => Raylib.MeasureTextEx(font, s, size, 1).X))
        {
            Raylib.DrawTextEx(font, line, new Vector2(x, y), size, 1, color);
            y += size + 4;
        }
        return y;
    }
}
