/*
 * Holds the tuning of the thrown grenade and applies a size to it. JokerSuperKickSetting records
 * the standard scale and trail from its assigned objects in Awake and hands out one GrenadeSize
 * per enum value. JokerSuperKickSizeController compares the thrower's scale with its standard
 * size, picks the enum value and writes the result to the grenade object, the trail and the blast
 * wave.
 */
using platform.engine;
using platform.render;

namespace combat.superkicks.objects
{
    public enum JokerSuperKickEnumSize
    {
        Small = 0,
        Standard = 1,
        Big = 2,
    }

    /// <summary>A grenade's size for its thrower: its scale, its push radius and its trail's width.</summary>
    public readonly record struct GrenadeSize(float Grenade, float Wave, float Trail);

    /// <summary>The grenade's timings, throw power and sizes.</summary>
    public sealed class JokerSuperKickSetting : Behaviour
    {
        public ParticleEmitter _trailRenderer;
        public GameObject _grenadeObject;
        public float _timerToExplosion;
        public float _radiusBlastWave;
        public float _speedBlastWave;
        public float _throwPower;
        public float _timingAdjustment;
        public float _bigSizeGrenade, _smallSizeGrenade;
        public float _bigSizeTrail, _smallSizeTrail;
        public float _standardWaveRadius, _smallWaveRadius, _bigWaveRadius;
        public float _standardTrailSize;
        public float _standardSizeGrenade = 1f;

        public float TimerToExplosion => _timerToExplosion;
        public float RadiusBlastWave => _radiusBlastWave;
        /// <summary>
        /// A time in seconds, despite the name: the ring takes this long to reach RadiusBlastWave,
        /// so a larger value makes a slower wave.
        /// </summary>
        public float SpeedBlastWave => _speedBlastWave;
        public float ThrowPower => _throwPower;
        public float TimingAdjustment => _timingAdjustment;

        protected internal override void Awake()
        {
            // The standard trail and grenade sizes are read from the assigned objects, which
            // overrides values set in the fields. Without an object the field's value stays.
            if (_trailRenderer != null) _standardTrailSize = _trailRenderer.StartSize.Max;
            if (_grenadeObject != null) _standardSizeGrenade = _grenadeObject.Transform.LocalScale.X;
        }

        /// <summary>
        /// A value outside the enum gives a size of all zeros.
        /// </summary>
        public GrenadeSize GetSizeByType(JokerSuperKickEnumSize size) => size switch
        {
            JokerSuperKickEnumSize.Small => new GrenadeSize(_smallSizeGrenade, _smallWaveRadius, _smallSizeTrail),
            JokerSuperKickEnumSize.Standard => new GrenadeSize(_standardSizeGrenade, _standardWaveRadius, _standardTrailSize),
            JokerSuperKickEnumSize.Big => new GrenadeSize(_bigSizeGrenade, _bigWaveRadius, _bigSizeTrail),
            _ => default,
        };
    }

    /// <summary>Sizes a grenade for its thrower: a thrower made bigger by a boost throws a bigger grenade with a wider blast.</summary>
    public sealed class JokerSuperKickSizeController : Behaviour
    {
        public BlastWave _blastWave;
        public ParticleEmitter _trailRenderer;
        public JokerSuperKickSetting _setting;

        public void ReSize(bool isPlayer)
        {
            match.BasicCharacter thrower = UniqueSuperKick.User(isPlayer);
            if (thrower == null)
            {
                SetSizeGrenade(JokerSuperKickEnumSize.Standard);
                return;
            }
            float scale = thrower.Transform.LocalScale.X, standard = thrower.StandardSize;
            // The tolerance keeps rounding in the scale from counting as a change. With a standard
            // of 1, a scale of 1.2 gives Big, 0.8 gives Small and 1.00005 gives Standard.
            SetSizeGrenade(scale > standard + 0.0001f ? JokerSuperKickEnumSize.Big
                : scale < standard - 0.0001f ? JokerSuperKickEnumSize.Small : JokerSuperKickEnumSize.Standard);
        }

        public void SetSizeGrenade(JokerSuperKickEnumSize size)
        {
            if (_setting == null) return;
            GrenadeSize s = _setting.GetSizeByType(size);
            if (_setting._grenadeObject != null) _setting._grenadeObject.Transform.LocalScale = new System.Numerics.Vector3(s.Grenade, s.Grenade, 0f);
            // Particles start between 70 and 100 percent of the trail size, so 0.5 gives 0.35 to
            // 0.5. The upper end matches Awake, which reads the standard size from Max.
            if (_trailRenderer != null) _trailRenderer.StartSize = new FloatRange(s.Trail * 0.7f, s.Trail);
            // This sets the wave's own _explosionRadius; the radius the ring collider grows to
            // comes from RadiusBlastWave.
            if (_blastWave != null) _blastWave._explosionRadius = s.Wave;
        }
    }
}
