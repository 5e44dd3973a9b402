namespace Vyr.Tools.Playing;

/// <summary>Plays one fight a frame at a time. It thinks ten times a second, and only its aim follows every frame.</summary>
internal sealed class FightPilot
{
    private const int FramesPerThought = 6;

    /// <summary>The longest that enemies who are not the errand may hold the hero up, and how long it then pushes on.</summary>
    private const float SkirmishSeconds = 12;
    private const float PushSeconds = 6;
    private const float IdleSecondsBeforeFiddling = 6;

    /// <summary>Now and then aiming takes all of its attention, and the movement keys stay as they are.</summary>
    private const float DistractionChance = 0.07f;
    private const float DistractionSeconds = 0.45f;

    private static readonly ControlAction[] Lessons =
    [
        ControlAction.Fire, ControlAction.NextPrimary, ControlAction.Secondary1, ControlAction.Skill, ControlAction.Discharge,
        ControlAction.AirSupport, ControlAction.Secondary2, ControlAction.SwapSecondaries,
    ];

    private readonly FightStage stage = App.Game.Stage;
    private readonly Quest quest = App.Game.fightState.Quest;
    private readonly Hands hands = new();
    private readonly RandomSource random;
    private readonly Ground ground;
    private readonly Eyes eyes;
    private readonly Agenda agenda;
    private readonly Navigator navigator;
    private readonly Footwork footwork;
    private readonly Gunner gunner;
    private (float Progress, int Statuses) taskState;
    private float lastTaskChange = Time.Now;
    private float lastDuel = Time.Now;
    private float distractedUntil;
    private float skirmishTime;
    private float orbit = 1;
    private int frame;

    public FightPilot(RandomSource random)
    {
        this.random = random;
        ground = new Ground(stage.World.Area);
        eyes = new Eyes(random);
        agenda = new Agenda(stage, quest);
        navigator = new Navigator(ground, eyes, agenda);
        footwork = new Footwork(ground, eyes);
        gunner = new Gunner(hands, eyes, random);
    }

    public string Intention =>
        $"{navigator.Errand?.ToString() ?? "nothing that it can reach"}, {navigator.Remaining:0} units to go, "
        + $"shooting at {gunner.Target?.Actor.SceneObject.Name ?? "nothing"}";

    /// <summary>Sets the controls for the next frame.</summary>
    public void Act()
    {
        hands.EndTaps();
        if (stage.Hero.IfExists() is not { IsDead: false } hero)
            return;

        if (frame++ % FramesPerThought == 0)
            Think(hero);
        gunner.Aim(hero);
        if (IsAtALoss)
            TryTheControls(hero);
    }

    /// <summary>A lesson waits for a control to be used, and shows which one in words that the autopilot cannot read.</summary>
    private bool IsAtALoss =>
        UIManager.GetUiElement("GuideMenu") is { isVisible: true, IsActiveAndEnabled: true }
        || (Time.Now - MathF.Max(lastTaskChange, lastDuel) > IdleSecondsBeforeFiddling
            && navigator.Errand is not { IsDuty: true });

    private void Think(StageHero hero)
    {
        ground.Follow(stage, hero);
        eyes.Look(hero.Location);
        WatchTasks();

        var wish = navigator.Guide(hero);
        gunner.ChooseTarget(hero, navigator.Errand?.Subject, navigator.Obstacle);
        if (ShouldStandAndFight())
            wish = Circle(hero, gunner.Target!.Value);
        else if (gunner.Target is { Actor: Drum } drum && Vector2.Distance(drum.Place, hero.Location) < 2.6f)
            wish = (hero.Location - drum.Place).Normalized();
        else if (gunner.Target is null && navigator is { Errand: { Purpose: Purpose.Attack } attack, Remaining: < 1 })
            wish = SeekLineOfFire(hero, attack.Place);

        if (Time.Now >= distractedUntil)
            hands.Steer(footwork.Choose(hero, wish, isBold: navigator.IsHeldUp && !gunner.IsDuelling));
        if (gunner.IsDuelling && !eyes.SeesWarning && random.Value < DistractionChance)
            distractedUntil = Time.Now + DistractionSeconds;

        gunner.UseExtras(hero, footwork);

        // A parry can only be practised by waiting for the shot.
        if (hero.CurrentMelee is BlockSkill { IsCoolDown: false } && IsAtALoss)
            hands.Steer(Vector2.Zero);
        if (stage.Hud!.uiInGameReward.IsActiveAndEnabled && !stage.Hud.rebornButton.IsActiveAndEnabled)
            hands.Tap(ControlAction.Claim);
    }

    private void WatchTasks()
    {
        (float Progress, int Statuses) state = default;
        foreach (var task in quest.EnabledTasks)
            state = (state.Progress + task.progress, state.Statuses + (int)task.status);
        if (state == taskState)
            return;

        navigator.Reconsider(everything: state.Statuses != taskState.Statuses);
        (taskState, lastTaskChange) = (state, Time.Now);
    }

    private bool ShouldStandAndFight()
    {
        const float ThoughtSeconds = FramesPerThought * Time.PhysicsDelta;
        var errand = navigator.Errand;
        if (gunner.Target?.Actor is EnemyStageActor enemy && enemy == errand?.Subject)
        {
            lastDuel = Time.Now;
            return true;
        }

        if (!gunner.IsDuelling)
        {
            skirmishTime = MathF.Max(0, skirmishTime - ThoughtSeconds);
            return false;
        }

        lastDuel = Time.Now;
        skirmishTime = (skirmishTime + ThoughtSeconds) % (SkirmishSeconds + PushSeconds);
        bool isPressing = errand is { Purpose: Purpose.Collect, Subject: not CollectingItem }
            || (errand is { Purpose: Purpose.Reach, IsDuty: true } && (agenda.IsHurried || navigator.Remaining < 3));
        return !isPressing && skirmishTime < SkirmishSeconds;
    }

    /// <summary>Strafes round a target at a comfortable range, turning back where a wall or a lost line of fire comes.</summary>
    private Vector2 Circle(StageHero hero, Target target)
    {
        var toTarget = (target.Place - hero.Location).Normalized();
        float distance = Vector2.Distance(target.Collider.ClosestPoint(hero.Location), hero.Location);
        float excess = distance - MathF.Min(Gunner.RangeOf(hero) * 0.7f, 4.2f);
        var sideways = toTarget.Rotated(90 * orbit);
        if (!ground.IsClear(hero.Location, sideways * 1.2f) || random.Value < 0.02f
            || !eyes.HasClearShot(hero.Location + sideways, target.Place, target.Actor))
        {
            orbit = -orbit;
            sideways = Vector2.Zero;
        }

        return (toTarget * Math.Clamp(excess * 0.7f, -1, 1) + sideways * 0.6f).ClampedToLength(1);
    }

    /// <summary>The grid promised a clear shot from about here, but the gap is narrow or the target out of range.</summary>
    private Vector2 SeekLineOfFire(StageHero hero, Vector2 place)
    {
        if (random.Value < 0.1f)
            orbit = -orbit;
        return (place - hero.Location).Normalized().Rotated(60 * orbit);
    }

    private void TryTheControls(StageHero hero)
    {
        const int FramesPerLesson = 40;
        if (frame % FramesPerLesson >= FramesPerLesson / 2)
            return;

        if (gunner.Target is null)
            Hands.PointAt(hero.Location + Vector2.UnitY * 2);
        hands.Tap(Lessons[frame / FramesPerLesson % Lessons.Length]);
    }
}
