// One line of an input script: when (unscaled seconds from start), what, and its arguments.
namespace FamilyErrands.Engine.Hosting;

public sealed record ScriptCommand(double At, ScriptAction Action, IReadOnlyList<string> Arguments, int LineNumber);
