namespace platform.physics
{
    /// <summary>
    /// Surface values shared by the colliders that use it. Changing a value reaches every collider using the
    /// material at the next physics step. Friction of two surfaces mixes as the square root of the product,
    /// bounciness as the larger of the two.
    /// </summary>
    public sealed class PhysicsMaterial2D
    {
        public const float DefaultFriction = 0.4f;

        private float friction = DefaultFriction;
        private float bounciness;

        public PhysicsMaterial2D(string name = "PhysicsMaterial2D")
        {
            Name = name;
        }

        public PhysicsMaterial2D(string name, float friction, float bounciness) : this(name)
        {
            Friction = friction;
            Bounciness = bounciness;
        }

        public string Name { get; set; }

        /// <summary>Bumped on every change so colliders notice it without an event.</summary>
        internal int Version { get; private set; }

        public float Friction
        {
            get => friction;
            set
            {
                float v = MathF.Max(0f, value);
                if (v == friction) return;
                friction = v;
                Version++;
            }
        }

        /// <summary>0 = no bounce, 1 = a perfect bounce. Impacts slower than 1 m/s never bounce.</summary>
        public float Bounciness
        {
            get => bounciness;
            set
            {
                float v = Math.Clamp(value, 0f, 1f);
                if (v == bounciness) return;
                bounciness = v;
                Version++;
            }
        }

        public override string ToString() => $"PhysicsMaterial2D({Name}: friction {friction}, bounciness {bounciness})";
    }
}
