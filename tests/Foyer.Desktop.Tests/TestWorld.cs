/*
 * Builds a camera, four solids and a sprite on waking, at places whose pixels WindowTests checks
 * one by one, so a change of position, size or colour here moves the points there. After that it
 * only waits for H, which adds an image with the camera's copy.
 */
using Foyer.UI;
using UtilityLibs;

namespace Foyer.Desktop.Tests;

/// <summary>A known world under a blue sky. The key H shows the camera's copy in the top right corner.</summary>
internal sealed class TestWorld : Behaviour
{
    protected override void OnWake()
    {
        SceneObject.AddComponent<Camera>(camera => (camera.FieldOfView, camera.Background) = (90, TestCard.Blue));
        Add(PrimitiveShape.Cube, new(0, 0, 4), 1, TestCard.Red);
        // The cube ends at depth 4.5 and the sphere begins at 6, so the cube must cover it in
        // spite of the sphere's higher sorting order.
        Add(PrimitiveShape.Sphere, new(0, 0, 8), 4, TestCard.Green).SortingOrder = 1;
        Add(PrimitiveShape.Plane, new(0, -1, 0), 2, TestCard.White);
        // This cube is behind the camera. Divided by its negative depth it would land mirrored at
        // the upper left, near 105,281, where the test expects sky.
        Add(PrimitiveShape.Cube, new(3, -0.5f, -2), 2, TestCard.Red);

        var sprite = new SceneObject().AddComponent<SpriteRenderer>();
        (sprite.Sprite, sprite.Color) = (new RoundedBox { PixelsPerUnit = 4 }, TestCard.Red);
        sprite.Transform.Position = new Vector3(5, 0, 12);
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(InputKey.H))
            ShowCopy();
    }

    private static MeshRenderer Add(PrimitiveShape shape, Vector3 position, float size, Color color)
    {
        var renderer = Primitives.Create(shape).GetComponent<MeshRenderer>()!;
        (renderer.Transform.Position, renderer.Transform.LocalScale) = (position, new Vector3(size));
        renderer.Material.Color = color;
        return renderer;
    }

    private void ShowCopy()
    {
        var canvas = new SceneObject().AddComponent<Canvas>();
        var image = new SceneObject(parent: canvas.Transform).AddComponent<RawImage>();
        var frame = image.RectTransform;
        // Anchors and pivot in one corner pin the image there. Its size is a quarter of 1334 by
        // 750, rounded up.
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = Vector2.One;
        frame.SizeDelta = new Vector2(334, 188);
        SceneObject.AddComponent<RenderCameraToImage>(copier => copier.rawImage = image);
    }
}
