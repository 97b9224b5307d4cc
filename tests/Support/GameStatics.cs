// The game keeps class-wide instances (one per persistent object), so tests that build the game
// run one at a time in this collection and clear them first.
using FamilyErrands.Game;

namespace FamilyErrands.Tests.Support;

[CollectionDefinition(Collection, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Collection = "game statics";

    public static void Reset() => FamilyErrandsGame.ForgetPersistentInstances();
}
