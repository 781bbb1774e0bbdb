using System.Globalization;
using Raylib_cs;
using SkiaSharp;
using Tillhaven.Content;
using EngineColor = Tillhaven.Engine.Color;

namespace Tillhaven.Desktop;

/// <summary>
/// A small window with a text on a panel of the game's own look and one button, which shows until it is pressed, or
/// Enter, Escape or the window's close button is. It needs no running game.
/// </summary>
internal sealed class MessageWindow
{
    // In pixels: the game's panels and buttons, at the half size that a window of the usual width shows them.
    private const float Margin = 16;
    private const float Padding = 28;
    private const float PanelRadius = 28;
    private const float PanelEdge = 4.5f;
    private const float PanelLip = 6;
    private const float ButtonWidth = 200;
    private const float ButtonHeight = 66;
    private const float ButtonRadius = 19;
    private const float ButtonLip = 6;
    private const float LabelSize = 30;
    private const float LabelOutline = 0.09f;
    private const float Gap = 24;

    // A long text, such as one that names a deep folder, widens the window, and then makes its letters smaller.
    private const float LargestFont = 22;
    private const float SmallestFont = 14;
    private const float TallestText = 480;
    private const string ButtonText = "OK";

    private static readonly float[] TextWidths = [424, 560, 720];

    private readonly List<Letter> _letters = [];
    private readonly float _fontSize;
    private readonly Vector2 _textSize;

    private MessageWindow(string text)
    {
        string locale = CultureInfo.CurrentUICulture.Name;
        for (_fontSize = LargestFont; _fontSize >= SmallestFont; _fontSize--)
        {
            foreach (float width in TextWidths)
            {
                _textSize = Lettering.Wrap(text, locale, _fontSize, width, _letters);
                if (_textSize.Y <= TallestText)
                    return;
            }
        }

        // Past that, the window is as tall as it gets, and the end of the text is cut: all of it is on standard error.
        _fontSize = SmallestFont;
    }

    private int Width => (int)MathF.Ceiling(_textSize.X + 2 * (Margin + Padding));

    private int Height => (int)MathF.Ceiling(TextArea.Height + Gap + ButtonHeight + PanelLip + 2 * (Margin + Padding));

    private SKRect TextArea =>
        SKRect.Create(Margin + Padding, Margin + Padding, _textSize.X, MathF.Min(_textSize.Y, TallestText));

    private SKRect Button => SKRect.Create(
        (Width - ButtonWidth) / 2, Height - Margin - PanelLip - Padding - ButtonHeight, ButtonWidth, ButtonHeight);

    /// <summary>
    /// Shows the text until it is closed. Where no window can open, the process ends at once with the exit code.
    /// </summary>
    public static void Show(string title, string text, int exitCode)
    {
        var message = new MessageWindow(text);
        NativeWindow.OpenForMessage(title, new WindowLayout(message.Width, message.Height), exitCode);
        try
        {
            message.RunUntilClosed();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private unsafe void RunUntilClosed()
    {
        using var picture = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image
        {
            Data = (void*)picture.GetPixels(),
            Width = Width,
            Height = Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        Raylib.SetTargetFPS(30);
        bool? wasPressed = null;
        while (!IsDismissed(out bool isPressed))
        {
            if (isPressed != wasPressed)
            {
                Paint(picture, isPressed);
                Raylib.UpdateTexture(texture, (void*)picture.GetPixels());
                wasPressed = isPressed;
            }

            Raylib.BeginDrawing();
            Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }

        Raylib.UnloadTexture(texture);
    }

    // The button acts as the game's do: on being let go over it, after being pressed there.
    private bool IsDismissed(out bool isPressed)
    {
        var pointer = Raylib.GetMousePosition();
        bool isOver = Button.Contains(pointer.X, pointer.Y);
        isPressed = isOver && Raylib.IsMouseButtonDown(MouseButton.Left);
        bool isClicked = isOver && Raylib.IsMouseButtonReleased(MouseButton.Left);
        return Raylib.WindowShouldClose() || HasClosingKey() || isClicked;
    }

    // Read from the queue, as a key pressed and let go between two frames is never seen down.
    private static bool HasClosingKey()
    {
        bool isClosing = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != 0; key = (KeyboardKey)Raylib.GetKeyPressed())
            isClosing |= key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Escape;
        return isClosing;
    }

    private void Paint(SKBitmap picture, bool isPressed)
    {
        using var canvas = new SKCanvas(picture);
        using var paint = new SKPaint { IsAntialias = true };
        SKColor[] sea = [Skia(Surround.Top), Skia(Surround.Bottom)];
        using (paint.Shader = SKShader.CreateLinearGradient(default, new(0, Height), sea, SKShaderTileMode.Clamp))
            canvas.DrawPaint(paint);
        paint.Shader = null;

        var panel = SKRect.Create(Margin, Margin, Width - 2 * Margin, Height - 2 * Margin);
        DrawSlab(canvas, paint, panel, PanelRadius, PanelLip, Theme.Edge, Theme.Edge);
        panel.Inflate(-PanelEdge, -PanelEdge);
        panel.Bottom -= PanelLip;
        paint.Color = Skia(Theme.Panel);
        canvas.DrawRoundRect(panel, PanelRadius - PanelEdge, PanelRadius - PanelEdge, paint);

        canvas.Save();
        canvas.ClipRect(TextArea);
        DrawLetters(canvas, paint, TextArea.Location, _letters, _fontSize, Theme.Ink);
        canvas.Restore();
        DrawButton(canvas, paint, isPressed);
    }

    private void DrawButton(SKCanvas canvas, SKPaint paint, bool isPressed)
    {
        var face = Button;
        face.Bottom -= ButtonLip;
        if (isPressed)
            face.Offset(0, ButtonLip / 2);
        var (color, side) = (Theme.Confirm, Theme.Confirm.Deepen());
        DrawSlab(canvas, paint, face, ButtonRadius, Button.Bottom - face.Bottom, color, side);

        var label = new List<Letter>();
        var size = Lettering.Wrap(ButtonText, CultureInfo.CurrentUICulture.Name, LabelSize, ButtonWidth, label);
        var corner = new SKPoint(face.MidX - size.X / 2, face.MidY - size.Y / 2);
        DrawLetters(canvas, paint, corner, label, LabelSize, side, LabelOutline);
        DrawLetters(canvas, paint, corner, label, LabelSize, Theme.Paper);
    }

    /// <summary>A rounded face with its shaded side showing below it, by the lip.</summary>
    private static void DrawSlab(
        SKCanvas canvas, SKPaint paint, SKRect face, float radius, float lip, EngineColor color, EngineColor side)
    {
        paint.Color = Skia(side);
        canvas.DrawRoundRect(SKRect.Create(face.Left, face.Top + lip, face.Width, face.Height), radius, radius, paint);
        paint.Color = Skia(color);
        canvas.DrawRoundRect(face, radius, radius, paint);
    }

    /// <summary>Draws letters as the game does, swollen by their face's weight, and by an outline if asked.</summary>
    private static void DrawLetters(
        SKCanvas canvas, SKPaint paint, SKPoint corner, List<Letter> letters, float size, EngineColor color,
        float outline = 0)
    {
        (paint.Color, paint.Style, paint.StrokeJoin) = (Skia(color), SKPaintStyle.StrokeAndFill, SKStrokeJoin.Round);
        foreach (var letter in letters.Where(letter => !letter.IsBlank))
        {
            float letterSize = size * letter.Scale;
            using var path = letter.Glyph.Trace(letterSize);
            path.Offset(corner.X + letter.Position.X, corner.Y - letter.Position.Y);
            paint.StrokeWidth = (letter.Glyph.Weight + 2 * outline) * letterSize;
            canvas.DrawPath(path, paint);
        }

        paint.Style = SKPaintStyle.Fill;
    }

    private static SKColor Skia(Raylib_cs.Color color) => new(color.R, color.G, color.B, color.A);

    private static SKColor Skia(EngineColor color) => new(
        EngineColor.ToByte(color.R), EngineColor.ToByte(color.G), EngineColor.ToByte(color.B),
        EngineColor.ToByte(color.A));
}
