using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Raylib_cs;
using Color = Curbline.Engine.Maths.Color;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Draws the interface over the finished 3D view, graphic by graphic in the UI system's order: images as smooth
/// rounded shapes (plain, or showing a picture) cut by their fill, and texts in the interface typefaces aligned in
/// their rectangles. Screen rectangles are y up from the bottom-left; the window is y down.
/// </summary>
sealed class UiRenderer : IDisposable
{
    /// <summary>Shapes are drawn this far past their outline so the outline's soft pixel is not cut off.</summary>
    const float Bleed = 1f;

    readonly List<UIGraphic> drawList = [];
    readonly UiShapeShader shapes = new();
    readonly TextLines textLines = new();
    readonly FontSet fonts;
    readonly PictureTextures textures;
    float screenHeight;
    bool shaderOn;

    public UiRenderer(PictureTextures textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int GraphicsDrawn { get; private set; }

    /// <summary>Draws every canvas of <paramref name="world"/> into the current target, <paramref name="height"/> pixels high.</summary>
    public void Draw(World world, int height)
    {
        GraphicsDrawn = 0;
        drawList.Clear();
        world.UI().CollectDrawList(drawList);
        if (drawList.Count == 0) return;
        screenHeight = height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // Each ring is drawn just before its control, so the control's key cap and anything above it stay on top.
        var focus = world.UI().Focus;
        var focused = focus.Focused;
        var hovered = focus.Hovered != focused ? focus.Hovered : null;
        foreach (var graphic in drawList)
        {
            if (graphic.Object == focused?.Object) DrawRing(ref focused);
            if (graphic.Object == hovered?.Object) DrawRing(ref hovered);
            switch (graphic)
            {
                case UIImage image: DrawImage(image); break;
                case UIText text: DrawText(text); break;
            }
        }
        UseShapes(false);
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        drawList.Clear();
    }

    Matrix3x2 turn = Matrix3x2.Identity;

    void DrawImage(UIImage image)
    {
        var fill = image.DrawColor;
        var edge = image.EdgeWidth > 0 && image.EdgeColor.A > 0 ? AsDrawn(image, image.EdgeColor) : Color.Clear;
        if (fill.A <= 0 && edge.A <= 0) return;
        var whole = image.PictureRect;
        if (whole.Width <= 0 || whole.Height <= 0 || image.FillAmount <= 0) return;

        float scale = MathF.Min(image.PixelScale.X, image.PixelScale.Y);
        float radius = Math.Clamp(image.CornerRadius * scale, 0, MathF.Min(whole.Width, whole.Height) / 2);
        bool sweep = image.FillMethod == FillMethod.Radial && image.FillAmount < 1;
        var cut = image.FillAmount < 1 ? image.FilledRect : whole;
        // A square, edgeless, upright rectangle on whole pixels has no soft outline to work out: drawn plainly it looks
        // the same, without the shape shader's cost in every pixel it covers (a full-screen backdrop is a million).
        bool plain = radius == 0 && edge.A <= 0 && image.RotationDegrees == 0 && !sweep && OnWholePixels(whole) && OnWholePixels(cut);
        UseShapes(!plain);
        if (!plain) shapes.SetShape(whole.Size, radius, image.EdgeWidth * scale, edge);
        Rlgl.SetTexture(textures.GetOrWhite(image.Picture).Id);
        var colour = fill.ToRaylib();
        turn = TurnOf(image.RotationDegrees);
        if (sweep) DrawSweep(image, whole, colour);
        else DrawCut(whole, cut, colour, plain ? 0 : Bleed);
        GraphicsDrawn++;
    }

    static bool OnWholePixels(PixelRect r) =>
        float.IsInteger(r.X) && float.IsInteger(r.Y) && float.IsInteger(r.Width) && float.IsInteger(r.Height);

    /// <summary>
    /// The focus ring: an amber band a little way outside the control, following its rounded corners; the gap keeps it
    /// readable round an amber button. Clears <paramref name="control"/> once drawn.
    /// </summary>
    void DrawRing(ref UISelectable? control)
    {
        if (control?.Object.Get<UIRect>() is not { } rect) return;
        var face = control.Object.Get<UIImage>();
        var alpha = CanvasGroup.AlphaAt(control.Object);
        control = null;
        float scale = MathF.Min(rect.PixelScale.X, rect.PixelScale.Y);
        float width = MathF.Max(2f, UIStyle.FocusRingWidth * scale);
        float reach = width + MathF.Max(2f, UIStyle.FocusRingGap * scale);
        var inner = rect.ScreenRect;
        var ring = new PixelRect(inner.X - reach, inner.Y - reach, inner.Width + 2 * reach, inner.Height + 2 * reach);
        float radius = Math.Clamp((face?.CornerRadius ?? 0f) * scale, 0, MathF.Min(inner.Width, inner.Height) / 2) + reach;
        UseShapes(true);
        shapes.SetShape(ring.Size, radius, width, UIStyle.FocusRing.WithAlpha(UIStyle.FocusRing.A * alpha));
        Rlgl.SetTexture(textures.GetOrWhite(null).Id);
        turn = Matrix3x2.Identity;
        DrawCut(ring, ring, Color.Clear.ToRaylib());
    }

    /// <summary>The part of <paramref name="whole"/> in <paramref name="cut"/>, grown by <paramref name="bleed"/> past the sides it shares with the whole.</summary>
    void DrawCut(PixelRect whole, PixelRect cut, Raylib_cs.Color colour, float bleed = Bleed)
    {
        float left = cut.X, right = cut.X + cut.Width, bottom = cut.Y, top = cut.Y + cut.Height;
        if (left <= whole.X) left -= bleed;
        if (right >= whole.X + whole.Width) right += bleed;
        if (bottom <= whole.Y) bottom -= bleed;
        if (top >= whole.Y + whole.Height) top += bleed;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Vertex(whole, new Vector2(left, top));
        Vertex(whole, new Vector2(left, bottom));
        Vertex(whole, new Vector2(right, bottom));
        Vertex(whole, new Vector2(right, top));
        Rlgl.End();
    }

    /// <summary>A pie from the centre, one triangle (sent as a quad with its last corner doubled) per stretch of outline.</summary>
    void DrawSweep(UIImage image, PixelRect whole, Raylib_cs.Color colour)
    {
        var grown = new PixelRect(whole.X - Bleed, whole.Y - Bleed, whole.Width + 2 * Bleed, whole.Height + 2 * Bleed);
        Span<Vector2> outline = stackalloc Vector2[RadialFan.MaxPoints];
        int count = RadialFan.Outline(grown, image.RadialStartDegrees, image.RadialSweepDegrees, outline);
        var centre = whole.Centre;
        Rlgl.CheckRenderBatchLimit(4 * RadialFan.MaxPoints);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int i = 0; i + 1 < count; i++)
        {
            Vertex(whole, centre);
            Vertex(whole, outline[i]);
            Vertex(whole, outline[i + 1]);
            Vertex(whole, outline[i + 1]);
        }
        Rlgl.End();
    }

    /// <summary>A screen point (y up) with its texture coordinate across the whole shape (v runs down the picture), turned about the shape's centre.</summary>
    void Vertex(PixelRect whole, Vector2 point)
    {
        Rlgl.TexCoord2f((point.X - whole.X) / whole.Width, 1 - (point.Y - whole.Y) / whole.Height);
        var turned = whole.Centre + Vector2.Transform(point - whole.Centre, turn);
        Rlgl.Vertex2f(turned.X, screenHeight - turned.Y);
    }

    static Matrix3x2 TurnOf(float degrees) => degrees == 0f ? Matrix3x2.Identity : Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);

    unsafe void DrawText(UIText text)
    {
        if (text.Text.Length == 0) return;
        var colour = text.DrawColor;
        float size = text.PixelFontSize;
        if (colour.A <= 0 || size < 1) return;
        UseShapes(false);
        var font = fonts.For(text.Bold);
        float spacing = fonts.Spacing(size);
        var rect = text.ScreenRect;
        var tint = colour.ToRaylib();
        var lines = textLines.Of(text.Text);
        for (int i = 0; i < lines.Length; i++)
        {
            fixed (byte* line = lines[i])
            {
                float width = Raylib.MeasureTextEx(font, (sbyte*)line, size, spacing).X;
                var at = TextPlacement.LineTopLeft(rect, screenHeight, size, width, i, lines.Length, text.HorizontalAlignment, text.VerticalAlignment);
                Raylib.DrawTextEx(font, (sbyte*)line, at, size, spacing, tint);
            }
        }
        GraphicsDrawn++;
    }

    void UseShapes(bool on)
    {
        if (on == shaderOn) return;
        shaderOn = on;
        if (on) shapes.Begin();
        else shapes.End();
    }

    /// <summary>A colour as the graphic's own colour is drawn: tinted by the control above and faded by its canvas groups.</summary>
    static Color AsDrawn(UIGraphic graphic, Color colour)
    {
        var tinted = colour * UISelectable.TintAt(graphic.Object);
        return tinted.WithAlpha(tinted.A * CanvasGroup.AlphaAt(graphic.Object));
    }

    public void Dispose() => shapes.Dispose();
}
