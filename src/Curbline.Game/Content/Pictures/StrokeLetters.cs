/*
 * Builds a word as one path by giving each character its own box and stroking the centre lines
 * that Letter returns for it. Box insets its edges by half the stroke, because a stroke spreads
 * equally to both sides of its line. Only S, T, O and P have shapes; another character throws.
 */
using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Pictures;

/// <summary>
/// The few capital letters the signs need, drawn as centre-line strokes inside a box (x, y, width, height) so no
/// font is involved.
/// </summary>
public static class StrokeLetters
{
    public static PicturePath Word(string word, Vector2 topLeft, float letterWidth, float height, float gap, float stroke)
    {
        var path = new PicturePath();
        for (int i = 0; i < word.Length; i++)
        {
            // Boxes advance by letterWidth + gap, so STOP at width 16 and gap 4 spans 4 * 16 + 3 *
            // 4 = 76. An empty word gives an empty path.
            var box = new Box(topLeft.X + i * (letterWidth + gap), topLeft.Y, letterWidth, height, stroke);
            foreach (var line in Letter(word[i], box)) path.Stroke(line, stroke);
        }
        return path;
    }

    readonly record struct Box(float X, float Y, float W, float H, float Stroke)
    {
        public float Left => X + Stroke / 2;
        public float Right => X + W - Stroke / 2;
        public float Top => Y + Stroke / 2;
        public float Bottom => Y + H - Stroke / 2;
        public float MidX => X + W / 2;
        public float MidY => Y + H / 2;
    }

    static IEnumerable<Vector2[]> Letter(char c, Box b) => c switch
    {
        'S' => [S(b)],
        'T' => [[new(b.X, b.Top), new(b.X + b.W, b.Top)], [new(b.MidX, b.Top), new(b.MidX, b.Bottom)]],
        'O' => [PicturePath.ArcPoints(new(b.MidX, b.MidY), (b.Right - b.Left) / 2, (b.Bottom - b.Top) / 2, 0, 360, 48, closed: true).Append(new(b.Right, b.MidY)).ToArray()],
        'P' => [P(b)],
        _ => throw new ArgumentOutOfRangeException(nameof(c), c, "No stroke letter drawn for this character."),
    };

    static Vector2[] S(Box b)
    {
        // Two stacked half-height ellipses. The upper arc ends at its lowest point, -270 degrees,
        // and the lower begins at its highest, -90, which is the same point, so the line is
        // unbroken.
        float rx = (b.Right - b.Left) / 2, ry = (b.Bottom - b.Top) / 4;
        var upper = new Vector2(b.MidX, b.Top + ry);
        var lower = new Vector2(b.MidX, b.Bottom - ry);
        // Over the top from the upper right, round the left, across the waist, then round the right and under.
        return [.. PicturePath.ArcPoints(upper, rx, ry, -20, -250, 24, closed: false), .. PicturePath.ArcPoints(lower, rx, ry, -90, 250, 24, closed: false)];
    }

    static Vector2[] P(Box b)
    {
        // The bowl takes 55% of the inner height. Its radius must stay below the inner width, or
        // the top line would double back past the stem.
        float bowl = (b.Bottom - b.Top) * 0.55f, r = bowl / 2;
        var centre = new Vector2(b.Right - r, b.Top + r);
        return [new(b.Left, b.Bottom), new(b.Left, b.Top), new(centre.X, b.Top), .. PicturePath.ArcPoints(centre, r, r, -90, 180, 16, closed: false), new(b.Left, b.Top + bowl)];
    }
}
