using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Racing;

namespace Curbline.Game.Scenes.Racing;

/// <summary>A race scene's ghost: a see-through copy of every racing car and the time difference under the clock.</summary>
public static class RaceGhostKit
{
    public static RaceGhost Build(Scene scene, SceneObject raceCanvas)
    {
        var holder = scene.CreateObject("Race Ghost");
        var ghost = holder.Add<RaceGhost>();
        foreach (var car in RacingCar.Roster) ghost.ghostCars.Add(SeeThrough(holder, car));

        var panel = raceCanvas.AddPanel("Ghost Split", Anchor.Top, new Vector2(360, 96), position: new Vector2(0, -UIStyle.SafeMargin - 140));
        panel.AddText("Caption", "VS YOUR BEST", Anchor.Top, new Vector2(340, 28), UIStyle.SmallText, UIStyle.TextSecondary, new Vector2(0, -8), bold: true);
        ghost.splitText = panel.AddText("Difference", "", Anchor.Bottom, new Vector2(340, 56), UIStyle.HeadingText, position: new Vector2(0, 6), bold: true);
        ghost.splitPanel = panel;
        panel.SetActive(false);
        return ghost;
    }

    /// <summary>The car standing, without physics, every surface a pale see-through copy of its own colour.</summary>
    static SceneObject SeeThrough(SceneObject parent, RacingCar car)
    {
        var root = parent.AddChild($"Ghost {car.Name}");
        car.Recipe().BuildStanding(root);
        GhostLook.Apply(root);
        root.SetActive(false);
        return root;
    }
}
