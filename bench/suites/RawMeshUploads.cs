// The raw redraw's own GPU meshes: a copy of each engine mesh it is handed, uploaded once with
// raylib's UploadMesh and kept by reference until the bench ends.
using System.Numerics;
using EngineMesh = FamilyErrands.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace FamilyErrands.Bench.Suites;

internal sealed class RawMeshUploads : IDisposable
{
    private readonly Dictionary<EngineMesh, RaylibMesh> uploads = new(ReferenceEqualityComparer.Instance);

    public RaylibMesh Of(EngineMesh mesh)
    {
        if (uploads.TryGetValue(mesh, out var gpu))
        {
            return gpu;
        }

        gpu = new RaylibMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        mesh.Positions.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        mesh.Indices.CopyTo(gpu.IndicesAs<ushort>());
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        uploads.Add(mesh, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in uploads.Values)
        {
            Raylib_cs.Raylib.UnloadMesh(gpu);
        }

        uploads.Clear();
    }
}
