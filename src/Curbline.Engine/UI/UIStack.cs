using System.Numerics;

namespace Curbline.Engine.UI;

/// <summary>
/// Lines up the active children one after another (a column top to bottom, a row left to right) with
/// <see cref="Spacing"/> between them. Children keep their own size unless their <see cref="UILayoutItem"/> says they
/// grow along the stack (sharing the spare length by their shares) or fill across it; the rest sit across the stack by
/// <see cref="Across"/>, and when nothing grows the whole run sits along it by <see cref="Along"/>.
/// </summary>
public sealed class UIStack : UILayout
{
    StackDirection direction;
    float spacing;
    LayoutAlign across = LayoutAlign.Centre;
    LayoutAlign along = LayoutAlign.Start;
    bool fromEnd;
    readonly List<float> lengths = [];

    public StackDirection Direction
    {
        get => direction;
        set => Change(ref direction, value);
    }

    public float Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    /// <summary>Where children that do not fill across sit across the stack; centred unless set.</summary>
    public LayoutAlign Across
    {
        get => across;
        set => Change(ref across, value);
    }

    /// <summary>Where the run sits in a stack longer than its children; at the start (top, left) unless set.</summary>
    public LayoutAlign Along
    {
        get => along;
        set => Change(ref along, value);
    }

    /// <summary>Lays the children out last first: a row right to left, a column bottom to top.</summary>
    public bool FromEnd
    {
        get => fromEnd;
        set => Change(ref fromEnd, value);
    }

    /// <summary>Swaps x and y for a column, so the stack's code reads (along, across) for both directions.</summary>
    Vector2 Turn(Vector2 v) => direction == StackDirection.Column ? new Vector2(v.Y, v.X) : v;

    (float start, float end, float acrossStart, float acrossEnd) Pad => direction == StackDirection.Column
        ? (Padding.Top, Padding.Bottom, Padding.Left, Padding.Right)
        : (Padding.Left, Padding.Right, Padding.Top, Padding.Bottom);

    private protected override Vector2 MeasureContent()
    {
        var (start, end, acrossStart, acrossEnd) = Pad;
        float length = 0, breadth = 0;
        foreach (var child in shown)
        {
            var wanted = Turn(Wanted(child));
            length += wanted.X;
            breadth = MathF.Max(breadth, wanted.Y);
        }
        return Turn(new Vector2(start + end + length + Gaps(), acrossStart + acrossEnd + breadth));
    }

    private protected override void Arrange(Vector2 size)
    {
        var (start, end, acrossStart, acrossEnd) = Pad;
        var room = Turn(size) - new Vector2(start + end, acrossStart + acrossEnd);
        float spare = room.X - Gaps();
        lengths.Clear();
        foreach (var child in shown)
        {
            lengths.Add(Turn(Wanted(child)).X);
            spare -= lengths[^1];
        }
        spare = ShareOut(spare);
        float at = start + (spare > 0 ? spare * Share(along) : 0);
        for (int k = 0; k < shown.Count; k++)
        {
            int i = fromEnd ? shown.Count - 1 - k : k;
            var child = shown[i];
            var item = child.Object.Get<UILayoutItem>();
            float breadth = item is { FillAcross: true } ? Turn(item.Clamp(Turn(new Vector2(0, room.Y)))).Y : Turn(Wanted(child)).Y;
            float offset = acrossStart + (room.Y - breadth) * Share(across);
            Place(child, Turn(new Vector2(at, offset)), Turn(new Vector2(lengths[i], breadth)));
            at += lengths[i] + spacing;
        }
    }

    float Gaps() => shown.Count > 1 ? spacing * (shown.Count - 1) : 0;

    /// <summary>
    /// A child's size before any spare room: its own, except that a growing child starts from its minimum length and a
    /// filling one from its minimum breadth (what it was given last time must not feed back into what it asks for).
    /// </summary>
    Vector2 Wanted(UIRect child)
    {
        var own = OwnSize(child);
        if (child.Object.Get<UILayoutItem>() is not { } item) return own;
        var turned = Turn(own);
        var min = Turn(item.MinSize);
        if (item.Grow > 0) turned.X = min.X;
        if (item.FillAcross && !SizesItselfAcross(child)) turned.Y = min.Y;
        return item.Clamp(Turn(turned));
    }

    bool SizesItselfAcross(UIRect child) =>
        child.Object.Get<UILayout>() is { } nested && nested.AutoSize.HasFlag(direction == StackDirection.Column ? LayoutAxes.Width : LayoutAxes.Height);

    /// <summary>Hands the spare length to the growing children by their shares, none past its maximum; returns what is left.</summary>
    float ShareOut(float spare)
    {
        while (spare > 0.001f)
        {
            float shares = 0;
            for (int i = 0; i < shown.Count; i++)
                if (CanGrow(i, out var item)) shares += item.Grow;
            if (shares <= 0) break;
            float handed = 0;
            for (int i = 0; i < shown.Count; i++)
            {
                if (!CanGrow(i, out var item)) continue;
                float grown = MathF.Min(lengths[i] + spare * item.Grow / shares, Turn(item.MaxSize).X);
                handed += grown - lengths[i];
                lengths[i] = grown;
            }
            spare -= handed;
            if (handed <= 0.001f) break;
        }
        return spare;
    }

    bool CanGrow(int index, out UILayoutItem item)
    {
        item = shown[index].Object.Get<UILayoutItem>()!;
        return item is { Grow: > 0 } && lengths[index] < Turn(item.MaxSize).X;
    }
}
