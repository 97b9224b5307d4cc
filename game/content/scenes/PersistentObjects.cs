// The objects that live for the whole game. Each removes a second copy of itself when the entry
// scene is entered again, so building them every time is safe.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Content.Audio;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class PersistentObjects
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("GlobalGameObject").AddComponent<GlobalGameObject>();
        BuildMusic(scene);
        BuildSounds(scene);
        PopupCanvas.Build(scene);
        ServiceObjectsBuilder.Build(scene);
    }

    // The manager comes before its voice, so a copy that removes itself never starts a voice.
    private static void BuildMusic(Scene scene)
    {
        var owner = scene.CreateObject(MusicManager.ObjectName);
        owner.AddComponent<MusicManager>().songs = [GameSounds.BackgroundTune, GameSounds.StopwatchTick, GameSounds.MenuTune];
        owner.AddComponent<AudioPlayer>().Volume = 1f;
    }

    private static void BuildSounds(Scene scene)
    {
        var owner = scene.CreateObject(SoundManager.ObjectName);
        var sounds = owner.AddComponent<SoundManager>();
        sounds.ButtonSound = GameSounds.Click;
        sounds.BiteSound = GameSounds.Bite;
        sounds.ChimeSound = GameSounds.Chime;
        sounds.StarSound = GameSounds.Star;
        owner.AddComponent<AudioPlayer>().Volume = 1f;
    }
}
