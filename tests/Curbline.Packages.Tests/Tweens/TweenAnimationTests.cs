/*
 * Checks tween animations by stepping a world in frames of a tenth of a second and reading the
 * animated value back. The Tween helper builds a canvas with one image and a linear one-second
 * tween from zero to (1, 2, 3), which a test may adjust. The test then calls Restart and counts
 * frames, so the expected numbers follow from frame length, delay, duration and loops. Changing
 * Frame or the helper's defaults shifts them all.
 */
using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Packages.Tweens;

namespace Curbline.Packages.Tests.Tweens;

public class TweenAnimationTests
{
    const float Frame = 0.1f;

    static (World World, TweenAnimation Tween) Tween(TweenKind kind, Action<TweenAnimation>? configure = null)
    {
        var world = new World();
        var canvas = world.Scenes.Active.AddCanvas("Canvas");
        var image = canvas.AddImage("Wipe", Anchor.Stretch, Vector2.Zero);
        var tween = image.Object.Add<TweenAnimation>(t =>
        {
            t.kind = kind;
            t.from = Vector3.Zero;
            t.to = new Vector3(1, 2, 3);
            t.duration = 1f;
            t.ease = Ease.Linear;
            // Runs last, so a test's settings replace the defaults above.
            configure?.Invoke(t);
        });
        world.Step(Frame);
        return (world, tween);
    }

    /// <summary>
    /// Fill and alpha are single numbers and travel in X with the rest zero. Shake would land in
    /// the alpha case, so its test reads the position itself.
    /// </summary>
    static Vector3 Read(TweenAnimation tween) => tween.kind switch
    {
        TweenKind.Move => tween.Transform.LocalPosition,
        TweenKind.Scale => tween.Transform.LocalScale,
        TweenKind.Rotate => tween.Transform.LocalEulerAngles,
        TweenKind.Fill => new Vector3(tween.Object.Require<UIImage>().FillAmount, 0, 0),
        _ => new Vector3(tween.Object.Require<UIImage>().Color.A, 0, 0),
    };

    /// <summary>
    /// Expected values are half of the target (1, 2, 3), and the end check doubles them. Fill and
    /// fade use the X part only.
    /// </summary>
    [Theory]
    [InlineData(TweenKind.Move, 0.5f, 1f, 1.5f)]
    [InlineData(TweenKind.Scale, 0.5f, 1f, 1.5f)]
    [InlineData(TweenKind.Rotate, 0.5f, 1f, 1.5f)]
    [InlineData(TweenKind.Fill, 0.5f, 0f, 0f)]
    [InlineData(TweenKind.Fade, 0.5f, 0f, 0f)]
    public void Each_kind_reaches_halfway_at_half_time_and_the_end_values_at_the_end(TweenKind kind, float x, float y, float z)
    {
        var (world, tween) = Tween(kind);
        tween.Restart();
        for (int i = 0; i < 5; i++) world.Step(Frame);
        var half = Read(tween);
        Assert.Equal(new Vector3(x, y, z), half, new Vector3Near(0.01f));
        // Eleven frames in all, one more than the second needs, so rounding in the summed frame
        // times cannot leave the tween unfinished.
        for (int i = 0; i < 6; i++) world.Step(Frame);
        Assert.False(tween.IsPlaying);
        Assert.Equal(new Vector3(x, y, z) * 2, Read(tween), new Vector3Near(0.01f));
    }

    [Fact]
    public void Restart_by_id_plays_from_the_beginning_after_the_delay_and_completion_runs_once()
    {
        var (world, tween) = Tween(TweenKind.Fill, t =>
        {
            t.id = "E1";
            t.delay = 0.5f;
        });
        int completed = 0;
        tween.onComplete.AddListener(() => completed++);
        // The sum must be 1: a search that ignored the object passed in would find the tween both
        // times and give 2.
        Assert.Equal(1, TweenAnimation.RestartById(world.Scenes.Active.CreateObject("Root"), "E1") + TweenAnimation.RestartById(tween.Object, "E1"));
        Assert.Equal(0f, Read(tween).X);
        // Five frames use up the 0.5 second delay with the value still at 0, and the next five
        // bring it to half.
        for (int i = 0; i < 5; i++) world.Step(Frame);
        Assert.Equal(0f, Read(tween).X, 3);
        for (int i = 0; i < 5; i++) world.Step(Frame);
        Assert.Equal(0.5f, Read(tween).X, 2);

        // A restart mid-way starts over, and the completion of the abandoned run never happens.
        tween.Restart();
        // Two seconds cover the delay and the full run, 1.5 together. The count of 1 comes from
        // this run alone.
        for (int i = 0; i < 20; i++) world.Step(Frame);
        Assert.Equal((1, 1f), (completed, Read(tween).X));
    }

    [Fact]
    public void A_yoyo_pair_goes_there_and_back_and_ends_where_it_began()
    {
        var (world, tween) = Tween(TweenKind.Fill, t =>
        {
            t.loops = 2;
            t.loopType = TweenLoop.Yoyo;
            // Each way takes five frames, so the value changes by 0.2 a frame, and the last two
            // frames show that it stays at 0.
            t.duration = 0.5f;
        });
        tween.Restart();
        var seen = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            world.Step(Frame);
            seen.Add(MathF.Round(Read(tween).X, 2));
        }
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f, 0.8f, 0.6f, 0.4f, 0.2f, 0f, 0f, 0f], seen.Select(v => MathF.Round(v, 1)));
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Unscaled_time_keeps_running_while_the_game_is_paused()
    {
        var (world, scaled) = Tween(TweenKind.Fill);
        var unscaled = scaled.Object.Scene.CreateObject("Other", scaled.Object.Parent).Placed(Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        unscaled.Add<UIImage>();
        var free = unscaled.Add<TweenAnimation>(t =>
        {
            t.kind = TweenKind.Fill;
            t.to = Vector3.One;
            t.duration = 1f;
            t.ease = Ease.Linear;
            t.useUnscaledTime = true;
        });
        // Gives the second tween a frame in the scene before time is stopped.
        world.Step(Frame);
        world.Time.Scale = 0f;
        scaled.Restart();
        free.Restart();
        for (int i = 0; i < 5; i++) world.Step(Frame);
        Assert.Equal((0f, 0.5f), (Read(scaled).X, MathF.Round(Read(free).X, 2)));
    }

    [Fact]
    public void A_shake_wobbles_within_its_strength_and_settles_back_where_it_rested()
    {
        var (world, tween) = Tween(TweenKind.Shake, t => t.to = new Vector3(0.3f, 0.2f, 0.1f));
        // The resting place is set before Restart, as this is where the shake must settle.
        tween.Transform.LocalPosition = new Vector3(4, 5, 6);
        tween.Restart();
        float furthest = 0f;
        // Nine frames are 0.9 of the one second, so the shake is still running at each check.
        for (int i = 0; i < 9; i++)
        {
            world.Step(Frame);
            var offset = tween.Transform.LocalPosition - new Vector3(4, 5, 6);
            Assert.True(MathF.Abs(offset.X) <= 0.3f && MathF.Abs(offset.Y) <= 0.2f && MathF.Abs(offset.Z) <= 0.1f);
            furthest = MathF.Max(furthest, offset.Length());
        }
        Assert.True(furthest > 0.05f);
        for (int i = 0; i < 3; i++) world.Step(Frame);
        // Compared without tolerance: the end has to put back the exact position, not one close to
        // it.
        Assert.Equal(new Vector3(4, 5, 6), tween.Transform.LocalPosition);
    }

    sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
