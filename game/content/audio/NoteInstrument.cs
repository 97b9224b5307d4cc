// Renders one note into a buffer: start in seconds, held length in seconds, pitch in hertz, loudness 0..1.
namespace FamilyErrands.Game.Content.Audio;

internal delegate void NoteInstrument(SampleBuffer buffer, double start, float held, float frequency, float velocity);
