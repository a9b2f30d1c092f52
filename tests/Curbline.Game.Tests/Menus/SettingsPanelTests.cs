/*
 * Works the settings panel as a player does, through its sliders, steering buttons, gamepad rows
 * and Save, and checks what reaches the sound, the store and the progress file. A test launches
 * the menu first and then calls Open, which clicks the Settings button and finds the
 * SettingManager. Volumes take effect at once but are stored later, so tests step a frame between
 * moving a slider and reading the store. The drag test goes further and reads the file itself,
 * while the last test looks only at the layout.
 */
using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using static Curbline.Game.Tests.ReachableControls;

namespace Curbline.Game.Tests.Menus;

public sealed class SettingsPanelTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Returns straight after the click, while the panel may still be moving in; a test that needs
    /// controls at rest runs the world on first.
    /// </summary>
    SettingManager Open()
    {
        w.Menu.mainPanel!.Object.Find("Page/Stand/Choices/Settings")!.Require<UIButton>().Click();
        return w.World.FindBehaviour<SettingManager>()!;
    }

    [Fact]
    public void A_pad_button_is_rebound_from_its_row_by_pressing_the_new_button_and_every_row_of_that_button_follows()
    {
        w.Launch().ToFirstScreen();
        w.Run(1.2);
        Open();
        w.Run(0.6);
        var list = w.World.FindBehaviour<Curbline.Game.Menus.ControlsList>()!;
        // A row is found by the name of the label's parent, which is the action's name followed by
        // " pad".
        string Pad(string action) => list.padRows.First(r => r.label.Object.Parent!.Name == action + " pad").label.Text;
        // Camera and Hint share Y at the start, which is what lets the test see that rebinding one
        // of them carries the other along.
        Assert.Equal(("Y", "Y", "X"), (Pad("Camera"), Pad("Hint"), Pad("Nitro")));

        list.padRows.First(r => r.label.Object.Parent!.Name == "Camera pad").label.Object.Parent!.Require<UIButton>().Click();
        Assert.True(list.IsCapturing);
        w.World.Input.SetGamepadConnected(true);
        w.World.Input.SetButton(Engine.Input.GamepadButton.X, true);
        w.World.Step(MenuWorld.Frame);
        w.World.Input.SetButton(Engine.Input.GamepadButton.X, false);
        w.World.Step(MenuWorld.Frame);

        Assert.False(list.IsCapturing);
        // The two buttons trade places: the rows that showed Y now show X, and Nitro, which had X,
        // gets Y, so no action is left without a button.
        Assert.Equal(("X", "X", "Y"), (Pad("Camera"), Pad("Hint"), Pad("Nitro")));
        // The binding is kept per button, not per action: whatever asks for Y is now answered by
        // the physical X.
        Assert.Equal(Engine.Input.GamepadButton.X, Curbline.Game.Core.Settings.PlayerSettings.Current.Pad.PhysicalFor(Engine.Input.GamepadButton.Y));
    }

    [Fact]
    public void Opening_shows_the_live_volumes_and_the_steering_chosen_before()
    {
        w.Launch().ToFirstScreen();
        var settings = Open();
        Assert.Equal(SoundsManager.DefaultMusicVolume, settings.musicSlider!.Value);
        Assert.Equal(SoundsManager.DefaultSfxVolume, settings.sfxSlider!.Value);
        settings.SelectSteeringType(2);
        Assert.Equal((2, Color.Green, Color.White), (ProgressStore.GetInt(ProgressKeys.Steering), settings.controltypes[2].Color, settings.controltypes[0].Color));

        // Hiding and showing the panel makes it fill itself again, and the steering choice must
        // come through unchanged, in the store and in the colours.
        settings.Object.SetActive(false);
        settings.Object.SetActive(true);
        Assert.Equal((2, Color.Green, Color.White), (ProgressStore.GetInt(ProgressKeys.Steering), settings.controltypes[2].Color, settings.controltypes[0].Color));
    }

    [Fact]
    public void The_sliders_apply_at_once_and_store_and_silent_effects_take_the_car_mixer_to_minus_60()
    {
        w.Launch().ToFirstScreen();
        var settings = Open();
        var music = SoundsManager.instance!.musicAS!;
        // With the music stopped beforehand, the check below proves that moving the slider also
        // starts it playing, not just that it sets the volume.
        music.Stop();
        settings.musicSlider!.Value = 0.25f;
        Assert.Equal((0.25f, true), (music.Volume, music.IsPlaying));
        // Stored in the next frame, the pointer being up.
        w.World.Step(MenuWorld.Frame);
        Assert.Equal(0.25f, ProgressStore.GetFloat(ProgressKeys.Music));

        settings.sfxSlider!.Value = 0f;
        Assert.Equal(0f, w.World.Audio().Volume);
        w.World.Step(MenuWorld.Frame);
        Assert.Equal(0f, ProgressStore.GetFloat(ProgressKeys.Sfx));
        // Silencing the effects takes the world's audio volume to 0 but must leave the music
        // source's own volume where its slider put it.
        Assert.Equal(0.25f, music.Volume);
        settings.Object.Find("Body/Sound/Save")!.Require<UIButton>().Click();
        Assert.True(SoundsManager.instance.carMixer!.Mixer.GetFloat(CarMixerVolume.Parameter, out float db));
        Assert.Equal(CarMixerVolume.Muted, db, 3);

        // Save closes the panel through its exit state.
        w.Run(0.7);
        Assert.False(w.Menu.settingObjectActivator!.Object.ActiveSelf);
    }

    /// <summary>What progress.json holds now.</summary>
    string Stored() => File.ReadAllText(w.Data.PathOf("progress.json"));

    [Fact]
    public void A_drag_of_a_volume_slider_writes_the_progress_file_once_when_it_ends_and_a_drag_cut_short_by_closing_the_panel_is_kept()
    {
        w.Launch().ToFirstScreen();
        var settings = Open();
        // The panel has to be at rest before the track's rectangle is taken, or the pointer
        // positions worked out from it would miss the slider.
        w.Run(0.7);
        var track = settings.musicSlider!.Object.Require<UIRect>().ScreenRect;
        var input = w.World.Input;

        // Press near the left end, drag to the right over half a second, let go: one write, after the drag.
        var writes = new List<string>();
        string last = Stored();
        // One frame of the drag: the pointer is placed, the world steps, and a change in the
        // file's text is noted as a write.
        void Frame(Vector2 at, bool down)
        {
            input.SetPointer(at, down);
            w.World.Step(MenuWorld.Frame);
            if (Stored() != last) writes.Add(last = Stored());
        }
        // The pointer goes from 0.1 to 0.1 + 0.02 * 30 = 0.7 of the track's width, and the file
        // must not change on the way.
        for (int i = 0; i <= 30; i++) Frame(new Vector2(track.X + track.Width * (0.1f + 0.02f * i), track.Centre.Y), down: true);
        Assert.Empty(writes);
        // The pointer is let go where it stopped, so the value stays put, and a second frame gives
        // the write time to happen and a surplus one time to show.
        Frame(new Vector2(track.X + track.Width * 0.7f, track.Centre.Y), down: false);
        Frame(new Vector2(track.X + track.Width * 0.7f, track.Centre.Y), down: false);
        Assert.Single(writes);
        Assert.Equal(settings.musicSlider.Value, ProgressStore.GetFloat(ProgressKeys.Music));
        Assert.InRange(settings.musicSlider.Value, 0.6f, 0.8f);

        // Closed in the middle of a drag, the panel keeps where the slider got to.
        for (int i = 0; i <= 10; i++) Frame(new Vector2(track.X + track.Width * (0.7f - 0.04f * i), track.Centre.Y), down: true);
        // The pointer is still down here, at 0.7 - 0.04 * 10 = 0.3 of the track, so closing the
        // panel is the only thing that can cause the write.
        settings.Object.SetActive(false);
        // A second store opened on the same folder reads what is on disk, which proves that the
        // value was written and not only remembered.
        Assert.Equal(settings.musicSlider.Value, KeyValueStore.Open(w.Data, new DebugLog()).GetFloat(ProgressKeys.Music));
        Assert.InRange(settings.musicSlider.Value, 0.2f, 0.4f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void No_control_or_label_of_the_card_overlaps_another_in_a_wide_or_tall_window(int width, int height)
    {
        w.Launch().ToFirstScreen();
        // The window gets its size before the panel opens, and the run after it lets the card
        // settle in that shape.
        w.World.Input.SetScreenSize(width, height);
        var card = Open().Object;
        w.Run(0.7);

        // Controls, labels and shortcut badges; a button's own label and badge belong to it.
        var parts = card.SelfAndDescendants()
            .Where(o => o.ActiveInHierarchy && (o.Get<UISelectable>() != null || o.Get<UIText>() != null))
            .Select(o => (o.Name, Owner: ControlOf(o), Rect: o.Require<UIRect>().ScreenRect))
            .ToList();
        // Each pair is compared once, and parts with the same owner are passed over, since a label
        // is meant to lie on its own button. The overlaps are gathered first, so that a failure
        // names all of them together.
        var overlaps = new List<string>();
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                if (parts[i].Owner != parts[j].Owner && Overlap(parts[i].Rect, parts[j].Rect))
                    overlaps.Add($"{parts[i].Owner.Name}/{parts[i].Name} overlaps {parts[j].Owner.Name}/{parts[j].Name}");
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }
}
