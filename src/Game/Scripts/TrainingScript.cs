namespace Vyr;

/// <summary>
/// Teaches its lessons in order. A lesson is passed once its control has been used since it began and its targets are gone,
/// in either order, and the hero is lent whatever the control needs. So nothing done early or wastefully can stall it.
/// </summary>
public sealed class TrainingScript : LevelScript
{
    private const float YardRadius = 7;
    private const float HandSpeed = 160;
    private const float HandRadiansPerSecond = 4;
    private static readonly Vector2 HandApproach = new(0, 50);
    private static readonly Vector2 HandDrag = new(0, 30);

    /// <summary>The category of the dialogue, which has a line under each lesson's task key.</summary>
    [Authored] private string category = "";

    /// <summary>The task that counts the lessons passed.</summary>
    [Authored] private string courseTask = "";
    [Authored] private Lesson[] lessons = [];
    [Authored] private string[] farewell = [];

    /// <summary>A line of the category that asks whether the hand is to point at each control; without one it always does.</summary>
    [Authored] private string handQuestion = "";

    private StageHero? equipped;
    private bool showsHand;
    private bool wantsHand = true;

    private bool HasVehicle => Stage.Hero.Exists() && !Hero.heroId.IsEscapePod();

    private static GuideManager Guide => App.Game.GuideManager;

    protected override Steps Story()
    {
        StartRoutine(Mend());
        if (handQuestion.Length > 0)
            yield return Wait.For(Ask(category, handQuestion, yes => wantsHand = yes));
        foreach (var lesson in lessons)
        {
            yield return Wait.For(Reach(lesson.yard));
            yield return Wait.For(Teach(lesson));
            if (lesson == lessons[^1])
            {
                yield return new WaitForSecondsInStage(1.5f);
                yield return Wait.For(Say(category, farewell));
            }

            Quest.ChangeTaskProgressAndCheckComplete(courseTask, 1);
        }
    }

    protected override void WhenDestroyed()
    {
        if (!Scenes.IsUnloading)
            HideHand();
    }

    private void HideHand()
    {
        if (showsHand)
            Guide.HideGuide();
        showsHand = false;
    }

    private void ShowHand(ControlAction control, GuideManager.GuideTargetTypes target)
    {
        showsHand = true;
        if (control == ControlAction.Move)
            Guide.ShowDragCircleGuide(target, Vector2.Zero, HandDrag, HandSpeed, HandRadiansPerSecond, loop: true, mirror: true);
        else if (control is ControlAction.Fire or ControlAction.Secondary1)
            Guide.ShowDragGuide(target, Vector2.Zero, HandDrag, HandSpeed, loop: true, mirror: false);
        else
            Guide.ShowClickGuide(target, HandApproach, HandSpeed, loop: true, mirror: false);
    }

    /// <summary>Hits hurt on the range, but a hero on its last pip is repaired.</summary>
    private Steps Mend()
    {
        while (true)
        {
            if (HasVehicle && Hero.Health.Current == 1 && !Hero.Health.ReachedMax)
            {
                Hero.Health.Add(Hero.Health.Max);
                AudioService.PlaySound("heal");
            }

            yield return null;
        }
    }

    private Steps Reach(Transform yard)
    {
        Arrow.AddMapArrowUpater(yard);
        yield return Wait.Until(() => HasVehicle && Vector2.Distance(Hero.Location, yard.Position) < YardRadius);
        Arrow.RemoveMapArrowTarget(yard);
    }

    private Steps Teach(Lesson lesson)
    {
        equipped = null;
        bool isAutomatic = lesson.control == ControlAction.Discharge && App.Game.AutoReleaseCharge;
        Quest.ActivateTask(lesson.task);
        Context.hud.radio.Hold(Line(category, isAutomatic ? $"{lesson.task}_automatic" : lesson.task));
        lesson.targets.SetActive(true);
        foreach (var target in lesson.targets.Transform.Children)
            Arrow.AddMapArrowUpater(target);
        int targetCount = lesson.targets.Transform.Children.Count;
        Quest.GetEnabledTask(lesson.task)?.progressCap = Math.Max(1, targetCount);

        if (lesson.control is { } control)
            yield return Wait.For(AwaitUse(lesson, control, withHand: wantsHand && !isAutomatic, targetCount));
        while (lesson.targets.Transform.Children.Count > 0)
        {
            // What is spent before the last target falls is given back, so the lesson can be tried again.
            if (lesson.control is ControlAction.Secondary1 or ControlAction.Discharge or ControlAction.NextPrimary)
                Equip(lesson);
            CountFallen(lesson, targetCount);
            yield return null;
        }

        Context.hud.radio.Clear();
        Pass(lesson.task);
        lesson.onPassed?.Invoke();
    }

    /// <summary>The task list shows how many targets are down; the lesson itself is only passed by <see cref="Pass"/>.</summary>
    private void CountFallen(Lesson lesson, int targetCount) =>
        Quest.SetTaskProgress(lesson.task, targetCount - lesson.targets.Transform.Children.Count);

    private void Pass(string task)
    {
        if (Quest.GetEnabledTask(task) is not { } lessonTask)
            return;
        Quest.SetTaskProgress(task, lessonTask.progressCap);
        lessonTask.Complete(false);
    }

    private Steps AwaitUse(Lesson lesson, ControlAction control, bool withHand, int targetCount)
    {
        Wait used = UntilMessage(lesson.proof);
        while (used.KeepWaiting && !NeedsNoProof(control))
        {
            // Some buttons only appear with the loan, and have their place a frame later.
            bool hasButton = Guide.GetTargetTransform(lesson.hand) is { SceneObject.IsActive: true };
            Equip(lesson);
            CountFallen(lesson, targetCount);
            yield return null;
            if (withHand && hasButton && !showsHand)
                ShowHand(control, lesson.hand);
        }

        HideHand();
    }

    /// <summary>Some heroes cannot discharge, and a trigger that is already held sends no message.</summary>
    private bool NeedsNoProof(ControlAction control) => HasVehicle && control switch
    {
        ControlAction.Fire => App.Input.IsHoldPrimaryWeapon,
        ControlAction.Discharge => !Hero.config.chargeable,
        _ => false,
    };

    private void Equip(Lesson lesson)
    {
        if (!HasVehicle || Stage.IsPaused)
            return;
        if (lesson.control == ControlAction.Discharge && !Hero.Stats.charge.ReachedMax)
            Hero.AddCharge(Hero.Stats.charge.Max * Time.Delta);
        if (lesson.loan is null || !Lacks(lesson.control))
            return;

        equipped = Hero;
        var item = lesson.loan.Instantiate(Hero.Location);
        item.OnPlayerPick(Hero);
        item.Release();
    }

    // A hero has no weapons until the frame after it is made.
    private bool Lacks(ControlAction? control) => Hero.WeaponSystem.Primary?.Current is not null && control switch
    {
        ControlAction.Secondary1 => Hero.WeaponSystem.Secondary.GetWeapon(0) is null,
        ControlAction.AirSupport => Hero.CurrentAirSupport is not { stats.ammo.Current: > 0 },
        ControlAction.NextPrimary => equipped != Hero || Hero.WeaponSystem.Primary.Weapons.Count(weapon => weapon is not null) < 2,
        _ => equipped != Hero,
    };

    /// <summary>One thing to learn, in a yard of its own.</summary>
    private sealed class Lesson
    {
        public string task = "";
        public Transform yard = null!;

        /// <summary>Switched on when the lesson begins. All of its children must go.</summary>
        public SceneObject targets = null!;
        public ControlAction? control;
        public GuideManager.GuideTargetTypes hand;

        /// <summary>The message which shows that the control was used.</summary>
        public string proof = "";
        public StageItem? loan;
        public BoundEvent? onPassed;
    }
}
