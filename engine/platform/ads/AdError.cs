// Why an ad could not be loaded or shown, as the mediation layer reports it.
namespace FamilyErrands.Engine.Platform;

public sealed record AdError(int Code, string Description);
