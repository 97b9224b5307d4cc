// The level-failed screen: puts the background tune back at its start, at full volume, and offers
// a replay, the main menu and the publisher's other games.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Flow;

public sealed class LevelFailedManager : Behaviour
{
    public void ReplayButtonPressed()
    {
        this.FadeToScene(SceneNames.Loading);
        this.PlayClick();
    }

    public void MainMenuButtonPressed()
    {
        this.FadeToScene(SceneNames.MenuLoading);
        this.PlayClick();
        this.AdsManager()?.showInterstitialAd();
    }

    public void MoreGamesButtonPressed()
    {
        this.PlayClick();
        this.AdsManagerByName()?.showMoreApps();
    }

    // The clip is only put on the voice: the music player's own per-frame rule starts it from the
    // beginning in its next frame.
    protected override void OnStart()
    {
        var musicObject = Find(MusicManager.ObjectName);
        if (musicObject?.GetComponent<AudioPlayer>() is { } player && musicObject.GetComponent<MusicManager>() is { } music)
        {
            player.Volume = 1.0f;
            music.currentSong = 0;
            player.Stop();
            player.Clip = music.songs[music.currentSong];
        }

        this.AdsManager()?.showBannerAd();
    }
}
