// Outside the house: the ground, the garden behind it (kennel, shed, trees, fence), and the street
// in front with pavements, a bus stop and parked cars.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Neighbourhood;

public static class OutdoorsPlan
{
    public const float StreetSouth = -12f;
    public const float StreetNorth = -4f;

    public static void Add(WorldPlan p)
    {
        p.Add(new Block("Ground", new System.Numerics.Vector3(0f, -0.25f, -3f), new System.Numerics.Vector3(96f, 0.5f, 84f), WorldColors.Grass, BlockKind.Ground));
        Garden(p);
        Street(p);
    }

    private static void Garden(WorldPlan p)
    {
        p.FenceAlongX("GardenFenceNorth", 30f, -16f, 16f, 1f, -1f);
        p.FenceAlongZ("GardenFenceWest", -16f, -2f, 30f, 1f, 1f);
        p.FenceAlongZ("GardenFenceEast", 16f, -2f, 30f, 1f, -1f);
        p.Floor("GardenPath", -15f, 8.8f, -13f, 20f, WorldColors.Path);
        p.Floor("GardenPathNorth", -13f, 18f, 9f, 20f, WorldColors.Path);

        p.Box("Kennel", -7f, 23f, 1.6f, 1.1f, 1.8f, WorldColors.Kennel);
        p.Box("KennelRoof", -7f, 23f, 1.9f, 0.25f, 2.1f, WorldColors.Roof, BlockKind.Decor, 1.1f);
        p.Box("Shed", 9f, 26f, 4f, 2.4f, 3f, WorldColors.Shed);
        p.Box("ShedRoof", 9f, 26f, 4.4f, 0.3f, 3.4f, WorldColors.Roof, BlockKind.Decor, 2.4f);
        p.Box("ShedDoor", 9f, 24.45f, 1.2f, 1.9f, 0.1f, WorldColors.DarkWood, BlockKind.Decor);
        p.Box("FlowerBed", 0f, 28.5f, 10f, 0.3f, 1.2f, Color.FromHex("#F4A261"));
        p.Tree("OakWest", -12f, 26f, 1.2f);
        p.Tree("OakEast", 14f, 19f);
        p.Tree("FrontTree", -14f, -1f, 0.9f);
        p.Fir("FirWest", -14.6f, 28.8f, 0.9f);
        p.Fir("FirEast", 14.6f, 28.8f);
        p.Fir("FirFront", 14.4f, -0.6f, 0.8f);
        for (var i = 0; i < 9; i++)
        {
            var color = i % 2 == 0 ? WorldColors.Flower : WorldColors.FlowerYellow;
            p.Add(Block.Standing($"Flower{i + 1}", -4.4f + (i * 1.1f), 28.5f + ((i % 3) - 1) * 0.25f, new(0.32f, 0.32f, 0.32f), color, BlockKind.Decor, 0.25f, BlockShape.Sphere));
        }
    }

    private static void Street(WorldPlan p)
    {
        p.Floor("NorthPavement", -48f, StreetNorth, 48f, -2f, WorldColors.Pavement, 0.06f);
        p.Floor("Road", -48f, StreetSouth, 48f, StreetNorth, WorldColors.Road, 0.03f);
        p.Floor("SouthPavement", -48f, -14f, 48f, StreetSouth, WorldColors.Pavement, 0.06f);
        Kerb(p, "NorthKerb", StreetNorth, 1f);
        Kerb(p, "SouthKerb", StreetSouth, -1f);
        for (var x = -44f; x <= 44f; x += 6f)
        {
            p.Box($"RoadLine{x}", x, -8f, 2.5f, 0.01f, 0.2f, WorldColors.RoadLine, BlockKind.Decor, 0.03f);
        }

        p.Box("BusStopRoof", 18f, -2.8f, 3.2f, 0.15f, 1.4f, WorldColors.ShopSign, BlockKind.Decor, 2.3f);
        p.Box("BusStopPostWest", 16.6f, -2.4f, 0.15f, 2.3f, 0.15f, WorldColors.Metal);
        p.Box("BusStopPostEast", 19.4f, -2.4f, 0.15f, 2.3f, 0.15f, WorldColors.Metal);
        p.Box("BusStopBench", 18f, -2.5f, 2.2f, 0.45f, 0.5f, WorldColors.Wood);
        p.Box("BusStopSign", 20.2f, -3.6f, 0.6f, 0.6f, 0.08f, WorldColors.CarYellow, BlockKind.Decor, 2f);

        foreach (var x in (ReadOnlySpan<float>)[-40f, -28f, -12f, 4f, 28f, 40f])
        {
            StreetLamp(p, $"StreetLampNorth{x}", x, -2.3f, -1f);
        }

        foreach (var x in (ReadOnlySpan<float>)[-30f, -12f, 8f, 36f])
        {
            StreetLamp(p, $"StreetLampSouth{x}", x, -13.7f, 1f);
        }

        p.Car("ParkedCarRed", -22f, -5.2f, WorldColors.CarRed);
        p.Car("ParkedCarBlue", 30f, -5.2f, WorldColors.CarBlue);
        p.Car("DadsCar", -20f, -10.8f, WorldColors.CarYellow);
    }

    // A stone edge standing a little above the pavement along its road side (the pavement lies
    // towards <paramref name="pavementSide"/> in z). It stands a centimetre out over the road and stops
    // short of the pavement's ends, so none of its faces lies in one of the pavement's.
    private static void Kerb(WorldPlan p, string name, float roadEdge, float pavementSide)
    {
        const float Width = 0.18f;
        var z = roadEdge + (pavementSide * ((Width / 2f) - 0.01f));
        p.Add(Block.Standing(name, 0f, z, new(95.98f, 0.1f, Width), WorldColors.Kerb, BlockKind.Decor) with { IsDetail = true });
    }

    // A pole on the pavement's outer edge with its lamp leaning out over the road (towards <paramref name="roadSide"/> in z).
    private static void StreetLamp(WorldPlan p, string name, float x, float z, float roadSide)
    {
        p.Box(name + "Pole", x, z, 0.1f, 3.2f, 0.1f, WorldColors.Metal, BlockKind.Decor);
        p.Box(name + "Arm", x, z + (roadSide * 0.3f), 0.08f, 0.08f, 0.6f, WorldColors.Metal, BlockKind.Decor, 3.12f);
        p.Glowing(name + "Light", x, z + (roadSide * 0.55f), 0.3f, 0.1f, 0.34f, WorldColors.LampGlow, WorldColors.LampGlow, 3.04f);
    }
}
