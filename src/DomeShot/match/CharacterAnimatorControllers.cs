/*
 * Builds a character's animation state machine in code: parameters first, then the states of one
 * layer, then the transitions that join them. Idle and run swap on the Horial value, while
 * triggers and the Dead flag cut in from any state. Timed transitions bring the one-shot states in
 * the closing list back to idle, ready for the next trigger. Idle also carries
 * CharacterIdleAnimation, which writes the Skin parameter declared here each time idle starts.
 */
using platform.render;
using platform.render.animation;

namespace match
{
    /// <summary>The animator controller every character body uses until the skeleton art brings its own.</summary>
    public static class CharacterAnimatorControllers
    {
        /// <summary>
        /// Each call builds a new controller. Parameters, conditions and the code that sets them
        /// meet only through these strings, so a name, odd spelling included, has to change in all
        /// of those places together.
        /// </summary>
        public static AnimatorController Create()
        {
            var c = new AnimatorController("Character");
            foreach (string trigger in new[] { "Headder", "Kick", "Jump", "ReceiveDamage", "MeleeCombat", "RangeCombat", "MissGoal", "ScoreGoal", "DamageFatality", "FearFatality" })
                c.AddParameter(trigger, AnimatorParameterType.Trigger);
            c.AddParameter("Horial", AnimatorParameterType.Float);
            c.AddParameter("Velocity", AnimatorParameterType.Float);
            c.AddParameter("Skin", AnimatorParameterType.Float);
            c.AddParameter("Dead", AnimatorParameterType.Bool);
            // Starts at 1, which is true for a Bool, so a body counts as standing until the first
            // ground check reports.
            c.AddParameter("Grounded", AnimatorParameterType.Bool, 1f);

            AnimatorLayer layer = c.AddLayer("Base");
            AnimatorState idle = layer.AddState("Idle", "idle", 1.2f, true);
            AnimatorState run = layer.AddState("Run", "run", 0.5f, true);
            AnimatorState jump = layer.AddState("Jump", "jump", 0.4f, false);
            AnimatorState landing = layer.AddState("JumpLanding", "landing", 0.15f, false);
            AnimatorState kick = layer.AddState("KickSM.Kick", AnimationConstants.RuntimeAnimatorClipName.KICK, 0.4f, false);
            AnimatorState header = layer.AddState("KickSM.Headder", "header", 0.3f, false);
            AnimatorState range = layer.AddState("KickSM.RangeCombat", "boost_cast", 0.4f, false);
            AnimatorState score = layer.AddState("ScoreGoal", "win", 1.5f, false);
            AnimatorState miss = layer.AddState("MissGoal", "lose", 1.5f, false);
            AnimatorState hit = layer.AddState("ReceiveDamage", "hit", 0.35f, false);
            AnimatorState melee = layer.AddState("KickSM.MeleeCombat", "super_kick", 0.9f, false);
            AnimatorState dead = layer.AddState("Dead", "fall", 0.7f, false);
            AnimatorState getUp = layer.AddState("GetUp", "get_up", 0.8f, false);
            AnimatorState damageFatality = layer.AddState("DamageFatality", "finishing_move", 1.6f, false);
            AnimatorState fearFatality = layer.AddState("FearFatality", "hit", 0.35f, false);
            layer.DefaultState = idle;
            idle.AddBehaviour(new CharacterIdleAnimation());

            // Tests for exact zero, so movement either way runs: -1 and 1 both leave idle, and
            // only 0 brings it back.
            idle.AddTransition(run).When(AnimatorConditionMode.NotEqual, "Horial", 0f);
            run.AddTransition(idle).When(AnimatorConditionMode.Equals, "Horial", 0f);
            layer.AddAnyStateTransition(jump).When(AnimatorConditionMode.If, "Jump");
            // Needs both the ground and half of the jump clip. The feet may still touch the ground
            // on the first frames, and without the exit time that would end the jump at once.
            jump.AddTransition(landing).When(AnimatorConditionMode.If, "Grounded").WithExitTime(0.5f);
            landing.AddTransition(idle).WithExitTime(1f);
            layer.AddAnyStateTransition(kick).When(AnimatorConditionMode.If, "Kick");
            layer.AddAnyStateTransition(header).When(AnimatorConditionMode.If, "Headder");
            layer.AddAnyStateTransition(range).When(AnimatorConditionMode.If, "RangeCombat");
            layer.AddAnyStateTransition(score).When(AnimatorConditionMode.If, "ScoreGoal");
            layer.AddAnyStateTransition(miss).When(AnimatorConditionMode.If, "MissGoal");
            layer.AddAnyStateTransition(hit).When(AnimatorConditionMode.If, "ReceiveDamage");
            layer.AddAnyStateTransition(melee).When(AnimatorConditionMode.If, "MeleeCombat");
            layer.AddAnyStateTransition(damageFatality).When(AnimatorConditionMode.If, "DamageFatality");
            layer.AddAnyStateTransition(fearFatality).When(AnimatorConditionMode.If, "FearFatality");
            // Lying lasts as long as the flag; nothing but getting up leaves it.
            layer.AddAnyStateTransition(dead).When(AnimatorConditionMode.If, "Dead");
            // Dead is a held flag, not a trigger, and this transition has no exit time: getting up
            // starts when the flag clears, however long the body has lain.
            dead.AddTransition(getUp).When(AnimatorConditionMode.IfNot, "Dead");
            getUp.AddTransition(idle).WithExitTime(1f);
            // Each idle cycle starts the idle state again, so its variant is picked afresh.
            idle.AddTransition(idle).WithExitTime(1f);
            // These clips do not loop, and this timed exit is what returns them to idle once they
            // have played to the end.
            foreach (AnimatorState s in new[] { kick, header, range, score, miss, hit, melee, damageFatality }) s.AddTransition(idle).WithExitTime(1f);
            return c;
        }
    }
}
