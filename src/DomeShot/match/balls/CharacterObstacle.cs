/*
 * Hangs a side-tagged trigger box on a character; NightmareBall compares the tag with its target's
 * side, and FullNightmareBall recognises the player by it.
 */
using System.Numerics;
using platform.engine;
using platform.physics;

namespace match.balls
{
    /// <summary>The trigger each character carries so that effects aimed at it can find it.</summary>
    public static class CharacterObstacle
    {
        public static Collider2D Add(GameObject character, bool isPlayer)
        {
            var go = new GameObject("Obstacle", character.Transform)
            {
                Tag = isPlayer ? TagConstants.StadiumTags.PLAYER_OBSTACLE : TagConstants.StadiumTags.OBSTACLE,
                Layer = LayerConstants.CHARACTER_TRIGGERS,
            };
            go.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            // Around its centre at height 1 the box reaches from 0.05 to 1.95, in the character's
            // local units.
            box.Size = new Vector2(0.7f, 1.9f);
            return box;
        }
    }
}
