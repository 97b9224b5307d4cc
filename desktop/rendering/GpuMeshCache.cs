// Uploads each engine mesh to the GPU the first time it is drawn and keeps it by reference.
// Meshes not drawn for a while (replaced batches, unloaded scenes) are released.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FamilyErrands.Engine.Rendering;
using RaylibMesh = Raylib_cs.Mesh;

namespace FamilyErrands.Desktop.Rendering;

internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<Mesh, Entry> uploaded = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public RaylibMesh Get(Mesh mesh)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(uploaded, mesh);
        if (Unsafe.IsNullRef(ref entry))
        {
            var gpu = Upload(mesh);
            uploaded.Add(mesh, new Entry { Gpu = gpu, LastUsedFrame = frame });
            return gpu;
        }

        entry.LastUsedFrame = frame;
        return entry.Gpu;
    }

    /// <summary>Call once per frame after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeRelease != 0)
        {
            return;
        }

        // Removing while walking the dictionary is allowed and, unlike a list of what to release, allocates nothing.
        foreach (var (mesh, entry) in uploaded)
        {
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeRelease)
            {
                Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
                uploaded.Remove(mesh);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
        {
            Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
        }

        uploaded.Clear();
    }

    private static RaylibMesh Upload(Mesh mesh)
    {
        var gpu = new RaylibMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var vertices = gpu.VerticesAs<System.Numerics.Vector3>();
        var gpuNormals = gpu.NormalsAs<System.Numerics.Vector3>();
        positions.CopyTo(vertices);
        normals.CopyTo(gpuNormals);
        mesh.Indices.CopyTo(gpu.IndicesAs<ushort>());
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    // A value kept in the table, so a mesh coming back into view is uploaded without a new object.
    private struct Entry
    {
        public RaylibMesh Gpu;
        public long LastUsedFrame;
    }
}
