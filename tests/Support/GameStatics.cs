// The game keeps class-wide instances (one per persistent object), so tests that build the game
// run one at a time in this collection and clear them first.
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Services;

namespace FamilyErrands.Tests.Support;

[CollectionDefinition(Collection, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Collection = "game statics";

    public static void Reset()
    {
        GlobalGameObject.instance = null;
        AdsInappManager.instance = null;
        CrossPromotion.instance = null;
        MusicManager.instance = null;
        SoundManager.instance = null;
        PopUpManager.instance = null;
    }
}
