// One note of a phrase: when it starts and how long it lasts, in beats, and its pitch.
namespace FamilyErrands.Game.Content.Audio;

internal readonly record struct PhraseNote(float Beat, float Beats, int Midi);
