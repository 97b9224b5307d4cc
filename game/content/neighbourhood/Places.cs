// Named spots of the neighbourhood that levels use for spawn points, goals and characters.
using System.Numerics;

namespace FamilyErrands.Game.Content.Neighbourhood;

/// <summary>
/// Fixed world positions in metres, x east and z north, written as plain numbers that nothing ties
/// to the blocks in the plans, so moving a block means moving its spot here by hand. Height is 0
/// except on the two beds.
/// </summary>
public static class Places
{
    public static readonly Vector3 ParentsBedroom = new(-8f, 0f, 11.2f);
    public static readonly Vector3 ChildrensRoom = new(0f, 0f, 12.2f);
    public static readonly Vector3 BoysBed = new(-2.4f, 0.45f, 13.7f);
    public static readonly Vector3 GirlsBed = new(2.4f, 0.45f, 13.7f);
    public static readonly Vector3 Hall = new(0f, 0f, 8f);
    public static readonly Vector3 Kitchen = new(3f, 0f, 5.4f);
    public static readonly Vector3 LivingRoom = new(-6f, 0f, 4.6f);
    public static readonly Vector3 LivingRoomWindow = new(-1.5f, 0f, 1.3f);
    public static readonly Vector3 Garage = new(9f, 0f, 3.5f);
    public static readonly Vector3 HallByTheGarage = new(9f, 0f, 8f);
    public static readonly Vector3 Study = new(8f, 0f, 12.5f);
    public static readonly Vector3 BackDoor = new(-13f, 0f, 8f);
    public static readonly Vector3 BackDoorStep = new(-12.8f, 0f, 8f);
    /// <summary>
    /// In front of the kennel's solid box, whose south face is at 23 - 0.9 = 22.1; a spot inside it
    /// would be off the walkable ground.
    /// </summary>
    public static readonly Vector3 Kennel = new(-7f, 0f, 21.2f);
    public static readonly Vector3 Shed = new(9f, 0f, 23.5f);
    public static readonly Vector3 ShedDoorStep = new(9f, 0f, 23.3f);
    /// <summary>
    /// On the north pavement (z -4 to -2), clear of the bench, whose front edge is at -2.75.
    /// </summary>
    public static readonly Vector3 BusStop = new(18f, 0f, -3.6f);
    // The lane by the bus stop, where the bus pulls in.
    public static readonly Vector3 BusStopLane = new(19f, 0f, -6f);
    public static readonly Vector3 KitchenTable = new(3f, 0f, 3.5f);
    public static readonly Vector3 HallByTheKitchen = new(3f, 0f, 8f);
    /// <summary>
    /// Beside the car, not in it: its north side is at -10.8 + 0.9 = -9.9, leaving 1.3 metres.
    /// </summary>
    public static readonly Vector3 DadsCar = new(-20f, 0f, -8.6f);
    public static readonly Vector3 ShopCounter = new(-7.5f, 0f, -18.6f);
    public static readonly Vector3 InsideTheFrontDoor = new(-3.4f, 0f, 2.4f);
    public static readonly Vector3 AcrossFromTheSchool = new(15.6f, 0f, -3.2f);
    public static readonly Vector3 Classroom = new(22f, 0f, -24f);
    public static readonly Vector3 ClassroomDesk = new(20f, 0f, -21.6f);
}
