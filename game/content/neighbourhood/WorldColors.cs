// Colours of the neighbourhood: each room has its own floor so a player can tell them apart.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Neighbourhood;

/// <summary>
/// Gives the neighbourhood's blocks one shared palette, each colour parsed from a hex string by the
/// type's static initialisers. WorldPlan reads the trunk, leaf, fir, fence, threshold, door-frame
/// and car-glass colours straight from here, while its other blocks get their colour as an
/// argument. The initialisers run together, so if one FromHex call throws, the whole type fails to
/// initialise, not just that colour. Where two names hold the same value they are still separate
/// fields, and editing one leaves the other as it was.
/// </summary>
public static class WorldColors
{
    public static readonly Color Grass = Color.FromHex("#7CC46A");
    public static readonly Color Road = Color.FromHex("#5B5F68");
    public static readonly Color RoadLine = Color.FromHex("#F4F1E6");
    public static readonly Color Pavement = Color.FromHex("#C9C4BA");
    public static readonly Color Kerb = Color.FromHex("#DEDBD3");
    public static readonly Color Path = Color.FromHex("#D8C3A0");

    public static readonly Color WallInside = Color.FromHex("#F6EEDF");
    public static readonly Color WallOutside = Color.FromHex("#E9B07F");
    public static readonly Color Fence = Color.FromHex("#B07A4F");
    public static readonly Color Skirting = Color.FromHex("#4A3F36");
    /// <summary>
    /// Used for the strip that WorldPlan.Run lays in each door gap, so it has to stand out from the
    /// floors on both sides. It equals DarkWood, but a change here does not reach that colour.
    /// </summary>
    public static readonly Color Threshold = Color.FromHex("#6E4A2F");
    /// <summary>
    /// A lighter shade of Fence for the rail on top of the planks; change the two together to keep
    /// the contrast.
    /// </summary>
    public static readonly Color FenceRail = Color.FromHex("#C99466");

    /// <summary>
    /// The nine floor values all differ. A new or changed floor must also stay clear of the Books
    /// and Goods values, or items on a shelf could be taken for floor.
    /// </summary>
    public static readonly Color LivingFloor = Color.FromHex("#C98F5B");
    public static readonly Color KitchenFloor = Color.FromHex("#BFE3DC");
    public static readonly Color GarageFloor = Color.FromHex("#A7A9AE");
    public static readonly Color HallFloor = Color.FromHex("#E8D4AE");
    public static readonly Color ParentsFloor = Color.FromHex("#B9A7D8");
    public static readonly Color ChildrenFloor = Color.FromHex("#F7D774");
    public static readonly Color StudyFloor = Color.FromHex("#9FB6CC");
    public static readonly Color ShopFloor = Color.FromHex("#F2E6D0");
    public static readonly Color SchoolFloor = Color.FromHex("#D9CBB0");

    public static readonly Color Wood = Color.FromHex("#9C6B43");
    public static readonly Color DarkWood = Color.FromHex("#6E4A2F");
    public static readonly Color Sofa = Color.FromHex("#4F7CAC");
    public static readonly Color Screen = Color.FromHex("#22252B");
    public static readonly Color Linen = Color.FromHex("#FDFBF5");
    /// <summary>
    /// Each blanket starts a set of three that gets paler: the boy's goes from #5BA7E0 here to
    /// #86C1EC for the fold and #DCEEFB for the pillow. Nothing derives the paler two, so
    /// recolouring a blanket means editing its fold and pillow by hand.
    /// </summary>
    public static readonly Color BlanketBoy = Color.FromHex("#5BA7E0");
    public static readonly Color BlanketGirl = Color.FromHex("#F08BB4");
    public static readonly Color BlanketParents = Color.FromHex("#8C6BB8");
    public static readonly Color Counter = Color.FromHex("#E4E8EA");
    public static readonly Color Fridge = Color.FromHex("#F3F5F7");
    public static readonly Color Metal = Color.FromHex("#8E949C");
    public static readonly Color Shelf = Color.FromHex("#C1884F");
    public static readonly Color Kennel = Color.FromHex("#C0392B");
    public static readonly Color Shed = Color.FromHex("#8D6E63");
    public static readonly Color Roof = Color.FromHex("#6D4C41");
    public static readonly Color Leaves = Color.FromHex("#3E9B4F");
    public static readonly Color Trunk = Color.FromHex("#7A5230");
    public static readonly Color CarRed = Color.FromHex("#D9453B");
    public static readonly Color CarBlue = Color.FromHex("#3B7DD9");
    public static readonly Color CarYellow = Color.FromHex("#F2B632");
    /// <summary>
    /// WorldPlan.Car uses this for the cabin whatever colour the body is given.
    /// </summary>
    public static readonly Color Glass = Color.FromHex("#9ED8F0");
    public static readonly Color ShopSign = Color.FromHex("#2E9C8F");
    public static readonly Color SchoolWall = Color.FromHex("#F0C987");
    public static readonly Color Desk = Color.FromHex("#D6A76C");
    public static readonly Color Board = Color.FromHex("#2F5D50");

    /// <summary>
    /// Shared by the door jambs and the fence posts in WorldPlan, so both change together.
    /// </summary>
    public static readonly Color DoorFrame = Color.FromHex("#8A5A3B");
    public static readonly Color WindowFrame = Color.FromHex("#FBFAF6");
    public static readonly Color Pot = Color.FromHex("#C8693F");
    /// <summary>
    /// Also colours the top ball of each WorldPlan.Tree, where being lighter than Leaves brightens
    /// the crown upwards; a change here therefore shows on the trees too.
    /// </summary>
    public static readonly Color PlantLeaves = Color.FromHex("#4FAE5C");
    public static readonly Color Cushion = Color.FromHex("#6E98C6");
    public static readonly Color PillowParents = Color.FromHex("#E7DDF3");
    public static readonly Color PillowBoy = Color.FromHex("#DCEEFB");
    public static readonly Color PillowGirl = Color.FromHex("#FCE3EE");
    public static readonly Color BlanketFoldParents = Color.FromHex("#A98BD1");
    public static readonly Color BlanketFoldBoy = Color.FromHex("#86C1EC");
    public static readonly Color BlanketFoldGirl = Color.FromHex("#F6AECB");
    public static readonly Color Chalk = Color.FromHex("#EDEDE4");
    public static readonly Color Flower = Color.FromHex("#F25C78");
    public static readonly Color FlowerYellow = Color.FromHex("#FFD447");
    public static readonly Color Fir = Color.FromHex("#2F7D4A");

    /// <summary>The television's picture: a dark screen lit from inside by a sky, a hill and a sun.</summary>
    public static readonly Color ScreenSky = Color.FromHex("#4C8FD6");
    public static readonly Color ScreenHill = Color.FromHex("#5DBB63");
    public static readonly Color ScreenSun = Color.FromHex("#FFE066");
    public static readonly Color LampGlow = Color.FromHex("#FFE9A8");

    /// <summary>Book spines and packets on shop shelves: bright, varied, and none of the rooms' floor colours.</summary>
    public static readonly Color[] Books = [Color.FromHex("#C0392B"), Color.FromHex("#2E86AB"), Color.FromHex("#F2B632"), Color.FromHex("#3E9B4F"), Color.FromHex("#8E44AD"), Color.FromHex("#E67E22"), Color.FromHex("#ECF0F1")];
    /// <summary>
    /// Readonly fixes only the array reference, here and in Books. The elements can still be
    /// written, and a write would show for every later reader.
    /// </summary>
    public static readonly Color[] Goods = [Color.FromHex("#E63946"), Color.FromHex("#FFB703"), Color.FromHex("#219EBC"), Color.FromHex("#8AC926"), Color.FromHex("#FB8500"), Color.FromHex("#F1FAEE"), Color.FromHex("#9B5DE5"), Color.FromHex("#FF70A6")];
}
