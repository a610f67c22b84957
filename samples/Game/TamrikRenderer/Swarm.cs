using UtilityLibs;

namespace TamrikRenderer;

/// <summary>A pool whose children circle it. One that is recalled fades out before it is free again.</summary>
internal sealed class Swarm : ChildManager
{
    private const int MostChildren = 48;

    // Steps of this part of a whole never return to a place, and leave the smallest gaps.
    private const float GoldenStep = 0.618f;

    private readonly List<Orbiter> flying = [];
    private int released;

    /// <summary>The templates, which new children take in turn.</summary>
    public Exemplar[] Kinds { get; set; } = [];

    public float InnerRadius { get; set; }

    public float OuterRadius { get; set; }

    public int FirstCount { get; set; }

    public void Release()
    {
        if (flying.Count == MostChildren)
            return;

        released++;
        var orbiter = New(Kinds[released % Kinds.Length])!.GetComponent<Orbiter>()!;
        var share = released * GoldenStep % 1;
        var radius = float.Lerp(InnerRadius, OuterRadius, released * MathF.Sqrt(2) % 1);
        orbiter.Enter(radius, angle: share * 360, new Color(share, 0.45f, 1).ToRGB());
        flying.Add(orbiter);
    }

    public void Recall() => flying.Find(static orbiter => !orbiter.IsLeaving)?.IsLeaving = true;

    protected override void OnStart()
    {
        base.OnStart();
        for (var i = 0; i < FirstCount; i++)
            Release();
    }

    // They leave in the order they came.
    protected override void OnLateFrame()
    {
        while (flying is [{ HasLeft: true }, ..])
            Free(flying.Pop(0)!.SceneObject);
    }
}
