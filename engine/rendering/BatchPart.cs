// One merged world-space mesh of a static batch and the material all its pieces share.
namespace FamilyErrands.Engine.Rendering;

public sealed record BatchPart(Mesh Mesh, Material Material);
