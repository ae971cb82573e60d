/*
 * Holds the animator names that code and character controllers must agree on. Trigger turns
 * parameter names into integer hashes once, when the class is first used, so callers can address
 * parameters without hashing a string each time; Name and RuntimeAnimatorClipName keep plain
 * strings.
 */
using platform.render;
using platform.render.animation;

namespace match
{
    /// <summary>Animator parameter and state names shared by every character controller.</summary>
    public static class AnimationConstants
    {
        public static class Trigger
        {
            /// <summary>
            /// The string, not the field's name, has to match the controller's parameter, letter
            /// for letter. Correcting its spelling here alone would break the link, and
            /// HEADER_ANIMATION carries the same spelling.
            /// </summary>
            public static readonly int Header = Animator.StringToHash("Headder");
            public static readonly int Kick = Animator.StringToHash("Kick");
            public static readonly int Jump1 = Animator.StringToHash("Jump");
            /// <summary>
            /// Here too the string differs from the field's name and is the part that must match.
            /// </summary>
            public static readonly int Walking = Animator.StringToHash("Horial");
            public static readonly int Dead = Animator.StringToHash("Dead");
            public static readonly int Velocity = Animator.StringToHash("Velocity");
            public static readonly int AnimationSkin = Animator.StringToHash("Skin");
            public static readonly int ReceiveDamage = Animator.StringToHash("ReceiveDamage");
            public static readonly int MeleeCombat = Animator.StringToHash("MeleeCombat");
            public static readonly int RangeCombat = Animator.StringToHash("RangeCombat");
            public static readonly int MissGoal = Animator.StringToHash("MissGoal");
            public static readonly int ScoreGoal = Animator.StringToHash("ScoreGoal");
            public static readonly int DamageFatality = Animator.StringToHash("DamageFatality");
            public static readonly int FearFatality = Animator.StringToHash("FearFatality");
            public static readonly int Grounded1 = Animator.StringToHash("Grounded");
        }

        public static class Amount
        {
            public const int MISSED_ANIMATIONS = 2;
            public const int SCORED_ANIMATIONS = 2;
        }

        public static class Name
        {
            public const string JUMP_LANDING_ANIMATION = "Base.JumpLanding";
            /// <summary>
            /// Full path of a state: layer, sub-state machine, state. Moving or renaming any of
            /// them in the controller requires the same change here.
            /// </summary>
            public const string RANGE_COMBAT_ANIMATION = "Base.KickSM.RangeCombat";
            public const string HEADER_ANIMATION = "Base.KickSM.Headder";
        }

        public static class RuntimeAnimatorClipName
        {
            public const string KICK = "kick";
        }
    }
}
