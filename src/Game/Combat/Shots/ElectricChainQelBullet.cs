/*
 * Keeps a jagged bolt stretched between two transforms and rebuilds it on each unpaused update.
 * Init picks the ends and draws the first bolt; after that OnUpdateMove checks the ends, redraws
 * line and collider from the shared linePosList, keeps the sound going and strikes at intervals.
 * Init has to run before the first update, since a bolt without a source is released there.
 */
using System.Runtime.InteropServices;

namespace Vyr;

/// <summary>Lightning between a fire spot and an actor. It hits what it touches, and jumps on when its target is gone.</summary>
public sealed class ElectricChainQelBullet : QelBullet
{
    // Seconds after which the bolt counts as touching anew, and so hits again.
    private const float StrikeInterval = 0.1f;

    [Authored] private LineRenderer cacheLineRenderer = null!;
    [Authored] private EdgeCollider cacheEdgeCollider = null!;

    /// <summary>The end of a bolt that finds no actor; it must remove itself.</summary>
    [Authored] private SceneObject endAnchorObject = null!;
    [Authored] private float detail = 1;
    [Authored] private float displacement = 15;
    [Authored] private float attractionRange = 1;
    [Authored, SoundId] private string loopAudioID = "";
    [Authored] private LayerMask detectLayerMask;
    private readonly List<Vector2> linePosList = [];
    private Transform? sourceTransform;
    private Transform? endTransform;
    private LoopSound loopAudio;
    private float untilStrike;

    public void Init(Transform source, Vector2 targetPos)
    {
        Transform.ResetPosition(worldSpace: false);
        sourceTransform = source;
        // With no live actor near the target point, the bolt ends on a fresh anchor object placed
        // there.
        endTransform = DetectTarget(targetPos) ?? endAnchorObject.Instantiate(targetPos).Transform;
        InitElectricChain();
    }

    public override void OnAutoRelease()
    {
        sourceTransform = endTransform = null;
        StopLoopAudio();
        base.OnAutoRelease();
    }

    /// <summary>
    /// Also covers a bolt that is switched off without OnAutoRelease. A second stop does nothing,
    /// because the first one emptied the handle.
    /// </summary>
    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        StopLoopAudio();
    }

    protected override void OnShot() => untilStrike = StrikeInterval;

    protected override void OnUpdateMove()
    {
        if (Battle.IsPaused)
        {
            StopLoopAudio();
            return;
        }

        // A lost source ends the bolt. A lost end is replaced by a live actor near the last drawn
        // point, which is where the old end was; if there is none, the bolt ends too.
        if (!sourceTransform.Exists() || (endTransform = endTransform.IfExists() ?? DetectTarget(linePosList[^1])) is null)
        {
            OnAutoRelease();
            return;
        }

        InitElectricChain();
        PlayLoopAudio();
        if ((untilStrike -= DeltaTime) > 0)
            return;
        // Adding the interval keeps the overshoot: a timer at -0.03 becomes 0.07, so late frames
        // do not slow the strike rate.
        untilStrike += StrikeInterval;
        cacheEdgeCollider.Enabled = false;
        cacheEdgeCollider.Enabled = true;
    }

    private Transform? DetectTarget(Vector2 position) =>
        Physics.OverlapCircle(position, attractionRange, detectLayerMask)?.LiveActor()?.Transform;

    /// <summary>Draws the bolt afresh between its two ends, which must both be there.</summary>
    private void InitElectricChain()
    {
        Vector2 start = sourceTransform!.Position, end = endTransform!.Position;
        linePosList.Clear();
        linePosList.Add(start);
        // At distance 4 and displacement 15 this starts with 30. With detail 1 it halves five
        // times to 0.9375, giving 32 segments and 33 points.
        CollectLinePos(start, end, displacement * MathF.Sqrt(Vector2.Distance(start, end)));
        DrawLineRenderer();
        DrawCollider(linePosList.Count);
    }

    private void DrawLineRenderer() => cacheLineRenderer.SetPoints(CollectionsMarshal.AsSpan(linePosList));

    private void DrawCollider(int points)
    {
        // The span looks straight into the list's storage, so the list must not change while it is
        // in use.
        cacheEdgeCollider.SetPoints(CollectionsMarshal.AsSpan(linePosList)[..points]);
        cacheEdgeCollider.SweepFromHere();
    }

    private void PlayLoopAudio() => loopAudio.Play(loopAudioID);

    private void StopLoopAudio() => loopAudio.Stop();

    /// <summary>
    /// Adds only end points, so the caller puts in the start. The first half is done before the
    /// second, which keeps the points in order from source to end.
    /// </summary>
    private void CollectLinePos(Vector2 startPos, Vector2 endPos, float displace)
    {
        // Without the check on detail, a detail of zero would recurse for ever, as halving never
        // brings displace below zero.
        if (displace < detail || detail <= 0)
        {
            linePosList.Add(endPos);
            return;
        }

        var middle = ((startPos + endPos) / 2) + (new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f) * displace);
        CollectLinePos(startPos, middle, displace / 2);
        CollectLinePos(middle, endPos, displace / 2);
    }
}
