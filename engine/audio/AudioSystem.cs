// The live audio players. A desktop device mixes them; without one their state still advances,
// in real time after the after-update steps of each frame. Paused holds every player where it
// is (a full-screen advert covers the game) and the device plays nothing until it goes on.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Engine.Audio;

public sealed class AudioSystem : IAfterUpdateStep
{
    private readonly List<AudioPlayer> players = [];
    private readonly GameTime time;

    internal AudioSystem(GameTime time)
    {
        this.time = time;
    }

    public IReadOnlyList<AudioPlayer> Players => players;

    public bool Paused { get; set; }

    internal void Register(AudioPlayer player)
    {
        if (!players.Contains(player))
        {
            players.Add(player);
        }
    }

    internal void Unregister(AudioPlayer player) => players.Remove(player);

    void IAfterUpdateStep.AfterUpdate() => Advance(time.UnscaledDeltaTime);

    internal void Advance(float unscaledSeconds)
    {
        if (Paused)
        {
            return;
        }

        foreach (var player in players)
        {
            player.Advance(unscaledSeconds);
        }
    }
}
