/*
 * Fixes the strings and numbers by which match objects recognise each other. MatchScene puts the
 * tags and layers on the objects it builds, its SetUpLayers decides from the layer numbers which
 * pairs collide, and handlers such as LastHitBall compare the tags. A tag works only while the
 * object and the comparison use the same value.
 */
namespace match
{
    /// <summary>Tag names of the match scene's objects, as the physics and trigger code compares them.</summary>
    public static class TagConstants
    {
        public static class GatesTags
        {
            /// <summary>
            /// The score zones are tagged crosswise: the zone inside the right goal carries
            /// GoalLeft, the one inside the left goal GoalRight.
            /// </summary>
            public const string LEFT_SCORE_ZONE_TAG = "GoalLeft";
            public const string RIGHT_SCORE_ZONE_TAG = "GoalRight";
            public const string CROSSBAR_TAG = "CrossBar";
            public const string GATES_FRONT_EDGE_TAG = "FrontEdge";
            /// <summary>
            /// The side walls of the pitch carry this tag as well as each goal's back net.
            /// </summary>
            public const string WALL_BEHIND_GATES_TAG = "WallBehindGates";
            public const string BALL_STOPPER = "BallStopper";
        }

        public static class UITags
        {
            public const string MOVEMENT_BUTTON = "MovementButton";
        }

        public static class StadiumTags
        {
            public const string GROUND_TAG = "Ground";
            /// <summary>
            /// Same string as CharacterTags.SHIELD, so a tag comparison cannot tell the two apart.
            /// </summary>
            public const string SHIELD_TAG = "Shield";
            public const string OBSTACLE = "Obsstacle";
            public const string RIGHT_POINT = "RightEndPoint";
            public const string LEFT_POINT = "LeftEndPoint";
            public const string PLAYER_OBSTACLE = "PlayerObstacle";
            public const string RIGHT_GATE = "RightGate";
            public const string LEFT_GATE = "LeftGate";
            public const string BALL_STOPPER = "BallStopper";
            public const string ZONE_TAG = "Zone";
        }

        public static class CharacterTags
        {
            /// <summary>
            /// Sits on the character's root object; the foot, chest and head colliders below it
            /// carry BodyPartTags instead.
            /// </summary>
            public const string PLAYER_TAG = "Player";
            public const string AI_GOALKEEPER = "Goalkeeper";
            public const string AI_TAG = "AI";
            public const string PLAYER_BLOCK = "playerBlock";
            public const string AI_BLOCK = "aiBlock";
            public const string SHIELD = "Shield";
        }

        public static class BallTags
        {
            public const string BALL_TAG = "Ball";
            public const string FAKE_BALL_TAG = "FakeBall";
            public const string GRENADE = "Grenade";
        }

        public static class BodyPartTags
        {
            public const string HEAD_TOP = "HeadTop";
            public const string FOREHEAD = "ForeHead";
            public const string CHEST = "Chest";
            public const string BACK = "Back";
            public const string FOOT_TOP = "FootTop";
        }
    }

    /// <summary>Physics layer numbers of the match.</summary>
    public static class LayerConstants
    {
        public static class Environment
        {
            /// <summary>
            /// Layer numbers also serve as bit positions: the ball's touch trigger excludes (1
            /// &lt;&lt; 8) | (1 &lt;&lt; 9), which is 768, so a number has to stay within 0 to 31.
            /// </summary>
            public const int GROUND = 8;
            public const int STADIUM = 9;
        }

        public static class Character
        {
            /// <summary>
            /// Shared by both characters and their body parts, the bot's included.
            /// </summary>
            public const int PLAYER = 11;
        }

        /// <summary>Layers of our own: the balls, and the characters' triggers (arcs, spacing) that only feel balls and bodies.</summary>
        public const int BALL = 10;
        /// <summary>
        /// SetUpLayers leaves these touching the STADIUM layer too, so the spacing trigger notices
        /// the wall behind a goal.
        /// </summary>
        public const int CHARACTER_TRIGGERS = 12;
        // 13 is the pitch zones' own layer.
        /// <summary>Triggers that only feel balls: the kick arcs and the bot's ball zones.</summary>
        public const int BALL_TRIGGERS = 14;
        /// <summary>Triggers that only feel the characters' bodies: the goalkeeper zones before the goals.</summary>
        public const int BODY_TRIGGERS = 15;
    }

    public static class BallConstant
    {
        public const int AI_BALL_STEPS = 300;
        public const float START_BIG_BALL_DURATION = 1.5f;
        public const float END_BIG_BALL_DURATION = 0.2f;
        public const float START_SMALL_BALL_DURATION = 0.6f;
        public const float END_SMALL_BALL_DURATION = 0.2f;
        public const float VELOCITY_X_CHECK = 0.5f;
        public const float VELOCITY_ANGULAR_CHECK = 1.0f;
        public const float DESTROY_BALL_DURATION_MULT = 1.5f;
        public const float DESTROY_BALL_END_MULT = 0.3f;
        public const float DESTROY_BALL_SCALE_END = 0.35f;
    }

    public static class SceneNames
    {
        /// <summary>
        /// MatchScene registers its builder under this string, so loading the match has to ask for
        /// the same one.
        /// </summary>
        public const string GAME = "game";
        public const string GAME_TUTORIAL = "gameTutorial";
    }
}
