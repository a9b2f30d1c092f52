using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Game.Content.Sounds;

namespace Curbline.Game.Audio;

/// <summary>
/// Makes the music away from the frame loop, each track on its own worker, the menu's first, and hands the tracks
/// the sound manager plays to it on the main thread as soon as they are made. No screen waits for music: a track
/// asked for before it arrives starts when it does, and the tracks a race scene takes itself are made ahead too.
/// </summary>
public sealed class MusicDelivery : Behaviour
{
    static readonly (SoundId id, Action<SoundsManager, AudioClip> assign)[] Tracks =
    [
        (SoundId.MusicMenu, (m, clip) => m.mmMusic = clip),
        (SoundId.MusicDriving, (m, clip) => m.gpMusic = clip),
        (SoundId.MusicParking, (m, clip) => m.gpMusicParking = clip),
        (SoundId.MusicRace1, (m, clip) => m.gpMusicRacing = clip),
        (SoundId.MusicResults, (m, clip) => m.resultMusic = clip),
    ];

    public SoundsManager? sounds;

    readonly List<(Task<AudioClip> made, Action<SoundsManager, AudioClip>? assign)> pending = [];
    readonly Task[] lanes = [Task.CompletedTask, Task.CompletedTask];

    /// <summary>Completes when every track is made; each is handed over in the first frame after that.</summary>
    public Task Made { get; private set; } = Task.CompletedTask;

    protected override void OnCreated()
    {
        foreach (var (id, assign) in Tracks) pending.Add((MakeInTurn(id), assign));
        foreach (var id in Enum.GetValues<SoundId>())
            if (Sounds.IsMusic(id) && !Tracks.Any(t => t.id == id)) pending.Add((MakeInTurn(id), null));
        Made = Task.WhenAll(pending.Select(p => p.made));
    }

    /// <summary>
    /// Tracks are made two at a time, in turn: all six at once held 60 MB of mixing buffers while a scene loaded,
    /// which set the game's peak memory. Two lanes make them all in about a second of two cores; a scene started
    /// directly may wait that long for its track (it starts on arrival).
    /// </summary>
    Task<AudioClip> MakeInTurn(SoundId id)
    {
        int lane = pending.Count % lanes.Length;
        var made = lanes[lane].ContinueWith(_ => Sounds.Get(id), TaskScheduler.Default);
        lanes[lane] = made;
        return made;
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var (made, assign) = pending[i];
            if (!made.IsCompleted) continue;
            pending.RemoveAt(i--);
            // A failure to make a track is a bug in the synthesiser: let it surface here.
            var clip = FinishedTask.ResultOf(made);
            if (assign == null || sounds == null) continue;
            assign(sounds, clip);
            sounds.MusicArrived();
        }
        if (pending.Count == 0) Enabled = false;
    }
}
