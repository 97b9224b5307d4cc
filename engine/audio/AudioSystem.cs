// The live audio players. A desktop device mixes them; without one their state still advances,
// in real time after the after-update steps of each frame.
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
        foreach (var player in players)
        {
            player.Advance(unscaledSeconds);
        }
    }
}
