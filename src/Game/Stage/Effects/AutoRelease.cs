/*
 * Decides when an effect has finished and hands it to Pool.Return. WhenCreated gathers the parts
 * to watch, Init arms the checks, and EachFrame despawns on whichever armed check is met first.
 * Init runs on every enabling as well as on start, so an object that the pool hands out again is
 * armed afresh.
 */
namespace Vyr;

/// <summary>Removes an effect after a time, or when its particles, sound or animation are over.</summary>
public sealed class AutoRelease : Component
{
    public bool despawnDelayed;
    public float delayInMs;
    public bool despawnOnParticlesDead;
    /// <summary>
    /// Works only on emitters gathered in WhenCreated, so it has no effect unless
    /// despawnOnParticlesDead is set; resetSimpleAnimation depends on despawnOnSimpleAnimationEnd
    /// likewise.
    /// </summary>
    public bool resetParticleSystem;
    public bool despawnOnAudioSourceStop;
    public bool despawnOnSimpleAnimationEnd;
    public bool resetSimpleAnimation;

    /// <summary>Whether the object has any of the particles, sound or animation whose end it waits for.</summary>
    private bool needCheck;

    private bool checkAlive;
    private bool checkTime;
    private double timeToDespawn;
    private List<ParticleEmitter> particles = [];
    private AudioSource? audioSource;
    private SimpleAnimation? animation;

    public bool DespawnDelayed => despawnDelayed;

    public float Delay => delayInMs;

    public bool DespawnOnParticlesDead => despawnOnParticlesDead;

    public bool ResetParticleSystem => resetParticleSystem;

    public bool DespawnOnAudioSourceStop => despawnOnAudioSourceStop;

    /// <summary>
    /// One stopped sound or animation is enough, but the particles count as over only when no
    /// emitter is alive. An empty list is not death, or an effect without emitters would end at
    /// once.
    /// </summary>
    private bool IsDead => audioSource is { IsPlaying: false }
        || animation is { Playing: false }
        || (particles.Count > 0 && !particles.Exists(static emitter => emitter.IsAlive));

    public void Init()
    {
        if (despawnDelayed)
        {
            checkTime = true;
            // The delay counts from the latest Init: 1500 ms ends 1.5 seconds after it.
            timeToDespawn = Time.Now + (delayInMs / 1000);
        }

        checkAlive |= needCheck;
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
        // Disarmed before the return, so that no later frame returns the object again until Init
        // arms it.
        checkAlive = checkTime = false;
        Pool.Return(SceneObject);
    }

    protected override void WhenCreated()
    {
        particles = despawnOnParticlesDead ? this.GetAllInChildren<ParticleEmitter>() : particles;
        audioSource = despawnOnAudioSourceStop ? this.GetInChildren<AudioSource>() : null;
        animation = despawnOnSimpleAnimationEnd ? this.GetInChildren<SimpleAnimation>() : null;
        needCheck = particles.Count > 0 || audioSource != null || animation != null;
    }

    protected override void WhenEnabled() => Init();

    protected override void WhenStarted() => Init();

    protected override void EachFrame()
    {
        if ((checkAlive && IsDead) || (checkTime && Time.Now > timeToDespawn))
        {
            Despawn();
        }
    }

    protected override void WhenDisabled()
    {
        if (resetParticleSystem)
        {
            // Drops leftover particles, so that they do not reappear when the object is enabled
            // again.
            particles.ForEach(static emitter => emitter.Clear());
        }
    }
}
