// The live audio players. A desktop device mixes them; without one their state still advances.
namespace FamilyErrands.Engine.Audio;

public sealed class AudioSystem
{
    private readonly List<AudioPlayer> players = [];

    public IReadOnlyList<AudioPlayer> Players => players;

    internal void Register(AudioPlayer player)
    {
        if (!players.Contains(player))
        {
            players.Add(player);
        }
    }

    internal void Unregister(AudioPlayer player) => players.Remove(player);

    internal void Advance(float unscaledSeconds)
    {
        foreach (var player in players)
        {
            player.Advance(unscaledSeconds);
        }
    }
}
