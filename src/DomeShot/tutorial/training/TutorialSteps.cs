/*
 * Maps the names in a training queue to prefabs that each add one drill component to a game
 * object. The table is built once, when the class is first used, and Resolve looks names up in it
 * without creating any step.
 */
using configs.Constants;
using platform.engine;

namespace tutorial.training
{
    /// <summary>The drills by the names the training's data file queues them under.</summary>
    public static class TutorialSteps
    {
        /// <summary>
        /// These strings are the lookup keys, so changing one makes queues that use the old name
        /// skip that drill.
        /// </summary>
        public const string Move = "move", Jump = "jump", Kick = "kick", Throw = "throw", SuperKick = "superKick",
            BaseBoost = "baseBoost", Melee = "melee", Boost = "boost", Game = "game";

        private static readonly Dictionary<string, Prefab> Templates = new()
        {
            [Move] = Step<TutorialMoveStep>(Move),
            [Jump] = Step<TutorialJumpStep>(Jump),
            [Kick] = Step<TutorialKickStep>(Kick),
            [Throw] = Step<TutorialThrowStep>(Throw),
            [SuperKick] = Step<TutorialSuperKickStep>(SuperKick),
            [BaseBoost] = Step<TutorialBaseBoostStep>(BaseBoost),
            [Melee] = Step<TutorialMeleeStep>(Melee),
            [Boost] = Step<TutorialBoostStep>(Boost),
            [Game] = Step<TutorialGameStep>(Game),
        };

        private static Prefab Step<T>(string name) where T : TutorialStep, new() =>
            new("Step " + name, static go => go.AddComponent<T>());

        /// <summary>The templates of a queue; a name no drill answers to is logged and left out.</summary>
        public static List<Prefab> Resolve(IEnumerable<string> names)
        {
            var list = new List<Prefab>();
            if (names == null) return list;
            foreach (string name in names)
            {
                // Null is tested first because TryGetValue throws on a null key. Order and repeats
                // are kept: "move", "jmup", "move" logs one name and returns the move prefab
                // twice. Matching is case-sensitive, so "superkick" is not found.
                if (name != null && Templates.TryGetValue(name, out Prefab prefab)) list.Add(prefab);
                else core.logging.CustomLog.Send("Unknown training step \"" + name + "\"");
            }
            return list;
        }
    }
}
