namespace Vyr;

/// <summary>Plays a clip on its own object and keeps a hit box on each of the clip's nodes until it ends.</summary>
public class SpriteAniPlayerSkill : ActorSkill
{
    [Authored] private SpriteClip animClip = null!;
    private SpritePlayer player = null!;

    protected override void OnAwake() => player = this.Require<SpritePlayer>();

    protected override void OnInit()
    {
        SceneObject.SetActive(false);
        InitWeapons();
    }

    protected override Routine? OnPlay(Vector2 dir)
    {
        isPlaying = true;
        SceneObject.SetActive(true);
        player.Play(animClip);
        return null;
    }

    protected override void OnPause() => player.Paused = paused;

    protected override void AfterFrame()
    {
        FollowNodes();
        if (player.IsPlaying)
            return;
        SceneObject.SetActive(false);
        FinishSkill();
    }

    protected void FollowNodes()
    {
        for (var i = 0; i < weapons.Length; i++)
        {
            weapons[i].Transform.Position = player.GetPosition(i);
            weapons[i].Transform.PointAlong(player.GetAngle(i));
        }
    }
}
