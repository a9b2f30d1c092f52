using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.Scenes;

namespace Curbline.Engine.UI;

/// <summary>
/// Short calls for building interfaces in code with the game's look, one line per widget. Positions and sizes are
/// reference pixels; see <see cref="Anchor"/> for how a position is measured from its anchor.
/// </summary>
public static class UIAuthoring
{
    public static SceneObject AddCanvas(this Scene scene, string name, int sortOrder = 0, Vector2? referenceResolution = null) =>
        WithCanvas(scene.CreateObject(name), sortOrder, referenceResolution);

    /// <summary>A canvas nested under <paramref name="parent"/>: it draws in its own sort order but shows only while the parent is active.</summary>
    public static SceneObject AddCanvas(this SceneObject parent, string name, int sortOrder = 0, Vector2? referenceResolution = null) =>
        WithCanvas(parent.AddChild(name), sortOrder, referenceResolution);

    static SceneObject WithCanvas(SceneObject obj, int sortOrder, Vector2? referenceResolution)
    {
        obj.Add<Canvas>(c =>
        {
            c.SortOrder = sortOrder;
            c.ReferenceResolution = referenceResolution ?? Canvas.Landscape;
        });
        return obj;
    }

    /// <summary>An opaque backdrop over the whole canvas, for a screen with no 3D view behind it; the pointer passes through it.</summary>
    public static UIImage AddBackdrop(this SceneObject canvas)
    {
        var backdrop = canvas.AddImage("Backdrop", Anchor.Stretch, Vector2.Zero, UIStyle.Backdrop);
        backdrop.RaycastTarget = false;
        return backdrop;
    }

    /// <summary>Places the object's rectangle (adding one if it has none) and returns the object.</summary>
    public static SceneObject Placed(this SceneObject obj, Anchor anchor, Vector2 position, Vector2 size)
    {
        var rect = obj.Get<UIRect>() ?? obj.Add<UIRect>();
        rect.AnchorMin = anchor.Min;
        rect.AnchorMax = anchor.Max;
        rect.Pivot = anchor.Pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>Fills the parent, inset by <paramref name="margin"/> on every side.</summary>
    public static SceneObject Stretched(this SceneObject obj, float margin = 0) =>
        obj.Placed(Anchor.Stretch, Vector2.Zero, new Vector2(-2 * margin));

    /// <summary>An empty area for grouping widgets; it fills its parent until placed otherwise.</summary>
    public static SceneObject AddArea(this SceneObject parent, string name, Action<SceneObject>? build = null)
    {
        var area = parent.Scene.CreateObject(name, parent).Stretched();
        build?.Invoke(area);
        return area;
    }

    /// <summary>A panel filling its parent: dark glass with a faint edge and rounded corners.</summary>
    public static SceneObject AddPanel(this SceneObject parent, string name, Action<SceneObject>? build = null) =>
        parent.AddPanel(name, Anchor.Stretch, Vector2.Zero, build);

    public static SceneObject AddPanel(this SceneObject parent, string name, Anchor anchor, Vector2 size, Action<SceneObject>? build = null, Vector2 position = default)
    {
        var panel = parent.AddImage(name, anchor, size, UIStyle.Panel, position);
        panel.CornerRadius = UIStyle.PanelCornerRadius;
        panel.EdgeColor = UIStyle.PanelEdge;
        panel.EdgeWidth = UIStyle.PanelEdgeWidth;
        build?.Invoke(panel.Object);
        return panel.Object;
    }

    /// <summary>
    /// A rounded track with a bar inside that fills left to right (health, loading, fuel); returns the bar, whose
    /// fill amount is the figure shown. A bar whose figure tops out below 1 gives its <paramref name="fullAt"/>: the bar
    /// then reaches past the track's end by the rest, so that figure fills the whole visible track.
    /// </summary>
    public static UIImage AddFillBar(this SceneObject parent, string trackName, string barName, Anchor anchor, Vector2 size,
        Color colour, Vector2 position = default, float fill = 1f, float fullAt = 1f)
    {
        var track = parent.AddImage(trackName, anchor, size, UIStyle.Track, position);
        track.CornerRadius = size.Y / 2;
        var reach = new Anchor(Vector2.Zero, new Vector2(1f / fullAt, 1f), new Vector2(0f, 0.5f));
        var bar = track.Object.AddImage(barName, reach, Vector2.Zero, colour);
        bar.CornerRadius = size.Y / 2;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = fill;
        return bar;
    }

    public static UIImage AddImage(this SceneObject parent, string name, Anchor anchor, Vector2 size, Color? colour = null, Vector2 position = default, Picture? picture = null)
    {
        var obj = parent.Scene.CreateObject(name, parent).Placed(anchor, position, size);
        return obj.Add<UIImage>(i =>
        {
            i.Color = colour ?? Color.White;
            i.Picture = picture;
            i.PreserveAspect = picture != null;
        });
    }

    public static UIText AddText(this SceneObject parent, string name, string text, Anchor anchor, Vector2 size,
        float fontSize = UIStyle.BodyText, Color? colour = null, Vector2 position = default, bool bold = false,
        HorizontalAlignment alignment = HorizontalAlignment.Centre)
    {
        var obj = parent.Scene.CreateObject(name, parent).Placed(anchor, position, size);
        return obj.Add<UIText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = colour ?? UIStyle.Text;
            t.Bold = bold;
            t.HorizontalAlignment = alignment;
        });
    }

    /// <summary>
    /// A rounded button with a bold centred label; primary buttons are 96 high, the others 72, unless a
    /// <paramref name="height"/> is given (buttons side by side in a row share one height).
    /// </summary>
    public static UIButton AddButton(this SceneObject parent, string name, string label, Action onClick, Anchor anchor, Vector2 position,
        ButtonKind kind = ButtonKind.Primary, float width = UIStyle.ButtonWidth, float? height = null)
    {
        float faceHeight = height ?? (kind == ButtonKind.Primary ? UIStyle.PrimaryButtonHeight : UIStyle.SecondaryButtonHeight);
        var face = parent.AddImage(name, anchor, new Vector2(width, faceHeight), ButtonColour(kind), position);
        face.CornerRadius = UIStyle.ButtonCornerRadius;
        face.Object.AddText("Label", label, Anchor.Stretch, Vector2.Zero, UIStyle.ButtonText, bold: true);
        return face.Object.Add<UIButton>(b => b.OnClick.Configure(onClick));
    }

    /// <summary>A round 112 px button showing an icon (pause, camera, horn...).</summary>
    public static UIButton AddIconButton(this SceneObject parent, string name, Picture? icon, Action onClick, Anchor anchor, Vector2 position, Color? colour = null)
    {
        var size = new Vector2(UIStyle.IconButtonSize);
        var face = parent.AddImage(name, anchor, size, colour ?? UIStyle.Panel, position);
        face.CornerRadius = UIStyle.IconButtonSize / 2;
        if (icon != null) face.Object.AddImage("Icon", Anchor.Stretch, new Vector2(-32), picture: icon).RaycastTarget = false;
        return face.Object.Add<UIButton>(b => b.OnClick.Configure(onClick));
    }

    /// <summary>
    /// A horizontal slider: a transparent hit area, a rounded track, an amber fill and a round white handle.
    /// <paramref name="onChanged"/> runs on every real change of the value.
    /// </summary>
    public static UISlider AddSlider(this SceneObject parent, string name, Anchor anchor, Vector2 position, float width,
        float min, float max, float value, Action<float>? onChanged = null, bool wholeNumbers = false)
    {
        var hitArea = parent.AddImage(name, anchor, new Vector2(width, UIStyle.SliderHeight), Color.Clear, position);
        // The track is inset by half a handle at each end so the handle never sticks out of the hit area.
        var track = hitArea.Object.AddImage("Track", Anchor.StretchMiddle, new Vector2(-UIStyle.SliderHandleSize, UIStyle.SliderTrackHeight), UIStyle.Track);
        track.CornerRadius = UIStyle.SliderTrackHeight / 2;
        var fill = track.Object.AddImage("Fill", Anchor.Stretch, Vector2.Zero, UIStyle.Primary);
        fill.CornerRadius = UIStyle.SliderTrackHeight / 2;
        fill.RaycastTarget = false;
        var handle = track.Object.AddImage("Handle", Anchor.Stretch, new Vector2(UIStyle.SliderHandleSize, UIStyle.SliderHandleSize - UIStyle.SliderTrackHeight));
        handle.CornerRadius = UIStyle.SliderHandleSize / 2;
        return hitArea.Object.Add<UISlider>(s =>
        {
            s.Min = min;
            s.Max = max;
            s.WholeNumbers = wholeNumbers;
            s.SetValueWithoutNotify(value);
            s.FillRect = fill.Rect;
            s.HandleRect = handle.Rect;
            if (onChanged != null) s.OnValueChanged.Configure(onChanged);
        });
    }

    /// <summary>A rounded check box; <paramref name="onChanged"/> runs when it flips.</summary>
    public static UIToggle AddToggle(this SceneObject parent, string name, bool isOn, Anchor anchor, Vector2 position, Action<bool>? onChanged = null)
    {
        var box = parent.AddImage(name, anchor, new Vector2(UIStyle.ToggleSize), UIStyle.Track, position);
        box.CornerRadius = UIStyle.ButtonCornerRadius;
        var check = box.Object.AddImage("Checkmark", Anchor.Stretch, new Vector2(-16), UIStyle.Primary);
        check.CornerRadius = UIStyle.ButtonCornerRadius / 2;
        check.RaycastTarget = false;
        return box.Object.Add<UIToggle>(t =>
        {
            t.Checkmark = check;
            t.SetIsOnWithoutNotify(isOn);
            if (onChanged != null) t.OnValueChanged.Configure(onChanged);
        });
    }

    /// <summary>
    /// Makes <paramref name="panel"/> keyboard- and gamepad-ready: <paramref name="primary"/> takes the focus whenever it is shown,
    /// and Esc / gamepad B presses <paramref name="back"/> (with no back button Esc does nothing here).
    /// </summary>
    public static UIFocusScope AddFocusScope(this SceneObject panel, UISelectable? primary = null, UIButton? back = null)
    {
        var scope = panel.Add<UIFocusScope>(s => s.Primary = primary);
        if (back != null) scope.BackTo(back);
        return scope;
    }

    /// <summary>Gives the button a direct key (and gamepad button) and shows the key as a small cap over its top-right corner.</summary>
    /// <param name="capAbove">Stands the cap on the button's top edge instead of over its corner, for a narrow button whose label the cap would cover.</param>
    public static UIButton WithShortcut(this UIButton button, Key key, string label, GamepadButton? gamepad = null, bool capAbove = false)
    {
        var capAnchor = new Anchor(Vector2.One, Vector2.One, new Vector2(0.75f, capAbove ? 0.1f : 0.75f));
        var cap = button.Object.AddImage("Key Cap", capAnchor, new Vector2(UIShortcut.CapWidth(label), UIStyle.KeyCapHeight), UIStyle.KeyCap);
        cap.CornerRadius = 8;
        cap.EdgeColor = UIStyle.PanelEdge;
        cap.EdgeWidth = UIStyle.PanelEdgeWidth;
        cap.RaycastTarget = false;
        var text = cap.Object.AddText("Key", label, Anchor.Stretch, Vector2.Zero, UIStyle.KeyCapText, bold: true);
        text.RaycastTarget = false;
        button.Object.Add<UIShortcut>(s =>
        {
            s.Key = key;
            s.Gamepad = gamepad;
            s.Label = label;
            s.Cap = text;
        });
        return button;
    }

    static Color ButtonColour(ButtonKind kind) => kind switch
    {
        ButtonKind.Primary => UIStyle.Primary,
        ButtonKind.Secondary => UIStyle.Secondary,
        _ => UIStyle.Danger,
    };
}
