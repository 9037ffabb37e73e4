using Parvane.Engine.Audio;

namespace Parvane.Effects;

/// <summary>Gives the particle system on its object a shot for each particle born and a bang for each that dies.</summary>
public sealed class ParticleEndSound : Script
{
    public const string ExplosionTag = "AudioExplosion", ShotTag = "AudioShot";

    /// <summary>Seconds for which a spawned sound stays active.</summary>
    public float poolReturnTimer = 1.5f;

    public float explosionMinVolume = 0.3f, explosionMaxVolume = 0.7f, explosionPitchMin = 0.75f, explosionPitchMax = 1.25f;
    public float shootMinVolume = 0.05f, shootMaxVolume = 0.1f, shootPitchMin = 0.75f, shootPitchMax = 1.25f;
    public AudioClip[] audioExplosion = [], audioShot = [];
    public List<Pool> pools = [];

    private readonly Dictionary<string, Queue<SceneObject>> poolDictionary = [];

    // Frame times that should add up to the delay may fall short of it by rounding.
    private const float Tolerance = 1e-6f;

    // Each spawned sound with the seconds left until it goes off again, counted down each late frame rather than by a
    // routine for each, which would make a sky full of fireworks allocate. While the script is switched off a routine
    // goes on counting, as those routines would have.
    private readonly List<(SceneObject Sound, float Left)> switchingOff = [];

    /// <summary>The one that woke last, whose pools serve them all.</summary>
    public static ParticleEndSound? SharedInstance { get; private set; }

    /// <summary>Activates the pool's oldest object at that place; null when there is no such pool or it is empty.</summary>
    public SceneObject? SpawnFromPool(string tag, Vector3 position)
    {
        if (!poolDictionary.TryGetValue(tag, out Queue<SceneObject>? queue))
        {
            EngineLog.Warning($"Pool with tag{tag} does not excist.");
            return null;
        }

        if (!queue.TryDequeue(out SceneObject? sound))
            return null;
        sound.Active = true;
        sound.Transform.Position = position;
        queue.Enqueue(sound);
        return sound;
    }

    protected override void OnWake() => SharedInstance = this;

    protected override void OnDisabled()
    {
        // Only for the script switched off: a switched-off object stops its routines too.
        if (!Enabled && Owner.ActiveInHierarchy && IsAlive && switchingOff.Count > 0)
            Run(CountWhileOff());
    }

    protected override void OnFirstFrame()
    {
        foreach (Pool pool in pools)
            poolDictionary.Add(pool.tag, new Queue<SceneObject>(Enumerable.Range(0, pool.size).Select(_ => CreateSound(pool))));
    }

    protected override void OnLateFrame()
    {
        CountDown();
        foreach (Particle particle in Owner.Require<ParticleSystem>().Particles)
        {
            if (audioExplosion.Length > 0 && particle.RemainingLifetime < Time.Delta)
                Sound(ExplosionTag, particle.Position);
            if (audioShot.Length > 0 && particle.RemainingLifetime >= particle.StartLifetime - Time.Delta && Time.Delta > 0)
                Sound(ShotTag, particle.Position);
        }
    }

    private static void Tune(AudioSource source, AudioClip[] clips, Interval volume, Interval pitch) =>
        (source.Clip, source.Volume, source.Pitch) =
            (clips.ElementAtOrDefault(Random.Shared.Next(clips.Length)), volume.Draw(), pitch.Draw());

    private SceneObject CreateSound(Pool pool)
    {
        // Switched off before it enters the stage, or it would play at once.
        SceneObject sound = (pool.prefab ?? throw new InvalidOperationException($"The pool {pool.tag} has no template.")).CloneAsTemplate();
        sound.Active = false;
        if (pool.tag == ExplosionTag)
            Tune(sound.Require<AudioSource>(), audioExplosion, new(explosionMinVolume, explosionMaxVolume),
                new(explosionPitchMin, explosionPitchMax));
        else if (pool.tag == ShotTag)
            Tune(sound.Require<AudioSource>(), audioShot, new(shootMinVolume, shootMaxVolume), new(shootPitchMin, shootPitchMax));
        return sound.Enter(Owner);
    }

    private void Sound(string tag, Vector3 position)
    {
        ParticleEndSound spawner = SharedInstance.Exists() ? SharedInstance : this;
        if (spawner.SpawnFromPool(tag, position) is not { } sound)
            return;

        switchingOff.Add((sound, poolReturnTimer));
    }

    private IEnumerator<Wait> CountWhileOff()
    {
        while (!Enabled && switchingOff.Count > 0)
        {
            yield return Wait.NextFrame;
            if (!Enabled)
                CountDown();
        }
    }

    /// <summary>Switches off the sounds whose time is up, in the order that they were spawned.</summary>
    private void CountDown()
    {
        int kept = 0;
        for (int i = 0; i < switchingOff.Count; i++)
        {
            (SceneObject sound, float left) = switchingOff[i];
            if ((left -= Time.Delta) > Tolerance)
                switchingOff[kept++] = (sound, left);
            else if (sound.IsAlive)
                sound.Active = false;
        }

        switchingOff.RemoveRange(kept, switchingOff.Count - kept);
    }

    [Authored]
    public sealed class Pool
    {
        public string tag = "";

        /// <summary>Carries an audio source that plays on activation.</summary>
        public SceneObject? prefab;
        public int size;
    }
}
