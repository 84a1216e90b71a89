using System.Numerics;

namespace Desktop.Rendering;

/// <summary>The camera's view as a sphere test in camera space: near, far and the four sides of the pyramid.</summary>
internal readonly struct ViewVolume
{
    private readonly Matrix4x4 _view;
    private readonly float _near;
    private readonly float _far;
    private readonly float _tanX;
    private readonly float _tanY;
    private readonly float _normX;
    private readonly float _normY;

    public ViewVolume(Matrix4x4 view, float verticalFovDegrees, float aspect, float near, float far)
    {
        _view = view;
        _near = near;
        _far = far;
        _tanY = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        _tanX = _tanY * aspect;
        _normX = 1f / MathF.Sqrt(1f + (_tanX * _tanX));
        _normY = 1f / MathF.Sqrt(1f + (_tanY * _tanY));
    }

    /// <summary>True when a sphere at a world point may be seen.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        Vector3 c = Vector3.Transform(centre, _view);
        if (c.Z + radius < _near || c.Z - radius > _far)
        {
            return false;
        }

        if ((c.X - (_tanX * c.Z)) * _normX > radius || (-c.X - (_tanX * c.Z)) * _normX > radius)
        {
            return false;
        }

        return !((c.Y - (_tanY * c.Z)) * _normY > radius || (-c.Y - (_tanY * c.Z)) * _normY > radius);
    }
}
