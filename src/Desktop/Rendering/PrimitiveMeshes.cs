using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One unit mesh per primitive, generated and uploaded once when the window opens; every shape on screen is one of
/// these drawn with its own matrix. Unit sizes: a 1 m cube, a sphere and a cylinder 1 m across, a 1 m square plane.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    public PrimitiveMeshes()
    {
        Cube = Raylib.GenMeshCube(1f, 1f, 1f);
        Sphere = Raylib.GenMeshSphere(0.5f, 14, 22);
        Cylinder = Raylib.GenMeshCylinder(0.5f, 1f, 22);
        Plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    public Mesh Cube { get; }

    public Mesh Sphere { get; }

    /// <summary>Raylib's cylinder stands on y = 0; <see cref="CylinderCentre"/> brings it to the middle.</summary>
    public Mesh Cylinder { get; }

    public Mesh Plane { get; }

    /// <summary>Moves the unit cylinder so its centre is at the origin like the other shapes.</summary>
    public static Matrix4x4 CylinderCentre { get; } = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    /// <summary>Radius of the sphere that encloses the unit mesh of a shape.</summary>
    public static float UnitRadius(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => 0.8661f,
        PrimitiveShape.Sphere => 0.5f,
        PrimitiveShape.Capsule => 0.5f,
        PrimitiveShape.Cylinder => 0.7072f,
        _ => 0.7072f,
    };

    public void Dispose()
    {
        Raylib.UnloadMesh(Cube);
        Raylib.UnloadMesh(Sphere);
        Raylib.UnloadMesh(Cylinder);
        Raylib.UnloadMesh(Plane);
    }
}
