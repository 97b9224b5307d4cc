// A subsystem advanced after the after-update steps and before rendering (the audio players).
namespace FamilyErrands.Engine.Core;

public interface IAfterUpdateStep
{
    void AfterUpdate();
}
