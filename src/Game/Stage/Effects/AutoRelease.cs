namespace Vyr;

/// <summary>Removes an effect after a time, or when its particles, sound or animation are over.</summary>
public sealed class AutoRelease : Component
{
    public bool despawnDelayed;
    public float delayInMs;
    public bool despawnOnParticlesDead;
    public bool resetParticleSystem;
    public bool despawnOnAudioSourceStop;
    public bool despawnOnSimpleAnimationEnd;
    public bool resetSimpleAnimation;

    private List<ParticleEmitter> particles = [];
    private AudioSource? audioSource;
    private SimpleAnimation? animation;
    private bool isChecking;
    private double timeToDespawn;

    private bool IsOver => (despawnDelayed && Time.Now > timeToDespawn)
        || audioSource is { IsPlaying: false }
        || animation is { Playing: false }
        || (particles.Count > 0 && !particles.Exists(static emitter => emitter.IsAlive));

    public void Init()
    {
        isChecking = true;
        timeToDespawn = Time.Now + (delayInMs / 1000);
        if (resetParticleSystem)
        {
            particles.ForEach(static emitter => emitter.Play());
        }

        if (resetSimpleAnimation)
        {
            animation?.Play(true);
        }
    }

    /// <summary>Gives the object back to the pool, or destroys it when it is not the pool's.</summary>
    public void Despawn()
    {
        isChecking = false;
        Pool.Return(SceneObject);
    }

    protected override void WhenCreated()
    {
        particles = despawnOnParticlesDead ? this.GetAllInChildren<ParticleEmitter>() : particles;
        audioSource = despawnOnAudioSourceStop ? this.GetInChildren<AudioSource>() : null;
        animation = despawnOnSimpleAnimationEnd ? this.GetInChildren<SimpleAnimation>() : null;
    }

    protected override void WhenEnabled() => Init();

    protected override void WhenStarted() => Init();

    protected override void EachFrame()
    {
        if (isChecking && IsOver)
        {
            Despawn();
        }
    }

    protected override void WhenDisabled()
    {
        if (resetParticleSystem)
        {
            particles.ForEach(static emitter => emitter.Clear());
        }
    }
}
