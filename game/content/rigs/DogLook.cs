// How the dog looks: coat, the darker patches (ears, tail tip, paws) and size (1 is about 0.8 m long).
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Rigs;

public sealed record DogLook(Color Coat, Color Patches, float Size)
{
    public static DogLook FamilyDog { get; } = new(Color.FromHex("#D9A066"), Color.FromHex("#7A4E2C"), 1f);
}
