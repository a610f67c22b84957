using Foyer.Engine;

namespace UtilityLibs;

/// <summary>What lies under the pointer, and what lies in view.</summary>
public static class CameraExtensions
{
    /// <summary>For a camera that looks along z, the point under the pointer whose world z is the depth.</summary>
    public static Vector3 GetWorldMousePosition(this Camera camera, float depth = 0) =>
        camera.ScreenToWorld(new Vector3(Input.PointerPosition, depth - camera.Transform.Position.Z));

    /// <summary>Whether a point falls on the picture, edges included; one <b>behind</b> the camera can too.</summary>
    public static bool WorldPointInView(this Camera camera, Vector3 worldPoint) =>
        camera.WorldToViewport(worldPoint).Intersects(Rect.Unit);

    /// <summary>Whether a screen point lies on the camera's picture, edges included.</summary>
    public static bool ScreenPointInView(this Camera camera, Vector2 screenPoint) =>
        camera.ScreenToViewport(screenPoint.AsVector3()).Intersects(Rect.Unit);
}
