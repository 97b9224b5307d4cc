// Something that finishes later (a background scene load, a download) and can be waited on.
namespace FamilyErrands.Engine.Timing;

public interface IOperation
{
    bool IsDone { get; }
}
