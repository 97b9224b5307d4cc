// A subsystem that reads the input the host has written, first in the frame (the UI's pointer routing).
namespace FamilyErrands.Engine.Core;

public interface IInputStep
{
    void ProcessInput();
}
