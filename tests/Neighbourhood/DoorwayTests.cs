// Every doorway in the neighbourhood is wide enough to walk and turn in, and nothing stands in
// front of it on either side: a player heading through a door meets open floor, not the back of a
// sofa or a television set in line with it.
using System.Numerics;
using FamilyErrands.Game.Content.Neighbourhood;

namespace FamilyErrands.Tests.Neighbourhood;

public sealed class DoorwayTests
{
    private const float NarrowestDoor = 1.5f;

    // A wider gap in one line of wall is open ground between two buildings, not a door.
    private const float WidestDoor = 5f;

    // How far each side of the wall line the floor in front of a doorway must be open.
    private const float ClearInFront = 1f;

    public static TheoryData<string> Doorways() => new(Gaps().Select(gap => gap.Name));

    [Theory]
    [MemberData(nameof(Doorways))]
    public void TheDoorwayIsWideWithOpenFloorOnBothSides(string doorway)
    {
        var gap = Gaps().Single(g => g.Name == doorway);

        Assert.True(gap.Width >= NarrowestDoor, $"{doorway} is only {gap.Width:0.00} wide");
        foreach (var side in (ReadOnlySpan<float>)[-1f, 0f, 1f])
        {
            var spot = gap.Middle + (gap.Across * (side * ClearInFront));
            Assert.True(NeighbourhoodTests.Mesh.Value.IsWalkable(spot), $"{doorway}: the floor at {spot} is not open");
        }
    }

    // The openings between neighbouring pieces of one wall line: its doors.
    private static List<(string Name, Vector3 Middle, Vector3 Across, float Width)> Gaps()
    {
        var gaps = new List<(string, Vector3, Vector3, float)>();
        var walls = WorldPlan.Neighbourhood().Blocks.Where(block => block.Kind == BlockKind.Wall);
        foreach (var line in walls.GroupBy(wall => (AlongX: wall.Size.X > wall.Size.Z, Line: MathF.Round(wall.Size.X > wall.Size.Z ? wall.Center.Z : wall.Center.X, 2))))
        {
            var alongX = line.Key.AlongX;
            var pieces = line.Select(wall => alongX
                    ? (wall.Name, From: wall.Center.X - (wall.Size.X / 2f), To: wall.Center.X + (wall.Size.X / 2f))
                    : (wall.Name, From: wall.Center.Z - (wall.Size.Z / 2f), To: wall.Center.Z + (wall.Size.Z / 2f)))
                .OrderBy(piece => piece.From)
                .ToList();
            for (var i = 1; i < pieces.Count; i++)
            {
                var width = pieces[i].From - pieces[i - 1].To;
                if (width is <= 0.01f or > WidestDoor)
                {
                    continue;
                }

                var along = (pieces[i].From + pieces[i - 1].To) / 2f;
                var middle = alongX ? new Vector3(along, 0f, line.Key.Line) : new Vector3(line.Key.Line, 0f, along);
                gaps.Add(($"{pieces[i - 1].Name} to {pieces[i].Name}", middle, alongX ? Vector3.UnitZ : Vector3.UnitX, width));
            }
        }

        return gaps;
    }
}
