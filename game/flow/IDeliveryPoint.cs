// What the level controller calls on the current level's delivery point ("EndPoint") when the
// hand button is pressed. The objectives implement it, so flow names none of their classes.
namespace FamilyErrands.Game.Flow;

public interface IDeliveryPoint
{
    void HandBtnPressed();
}
