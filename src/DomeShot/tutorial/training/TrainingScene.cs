/*
 * Assembles the training scene in a single pass over a freshly built match scene. Build takes the
 * game manager from that match and wires the training to what hangs on it: the gates, the UI and
 * the control buttons. The training manager is filled in on an inactive root, which is switched on
 * as the last step. The private helpers make the floor marks, the ball arrow and the miss zones,
 * and tag the match's own buttons so that the training can find them by type.
 */
using System.Numerics;
using configs.Constants;
using core.pool;
using match;
using match_ui;
using match_ui.controls;
using platform.engine;
using platform.physics;
using platform.render;
using platform.ui;

namespace tutorial.training
{
    /// <summary>
    /// Builds the scene "gameTutorial": the match scene with its manager waiting switched off, and on top of it the
    /// training's manager, the drills' marks and miss zones, the overlay that reveals the controls and the training match's tip.
    /// </summary>
    public static class TrainingScene
    {
        public const string Name = SceneNames.GAME_TUTORIAL;
        public const float MarkerY = 0.08f;

        public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

        public static void Build(Scene scene)
        {
            MatchScene.Build(scene);
            // Read only after MatchScene.Build, since the manager belongs to the match built
            // there; everything below hangs on it.
            var gameManager = (GameManager)BaseGameManager.Instance;
            // The match manager starts once, then waits switched off for the training match. The super kicks live
            // under it but must answer the drills' button meanwhile, so they stand on their own.
            gameManager._disableAfterStart = true;
            combat.superkicks.UniqueSuperKickController superKicks = gameManager.GameObject.GetComponentInChildren<combat.superkicks.UniqueSuperKickController>(true);
            // Detaching with the world position kept leaves the super kicks where they stood.
            superKicks?.Transform.SetParent(null, true);
            UIManager ui = gameManager._uiManager;
            PoolManager.Instance.AddPoolItem(TutorialUiHolder.HandTemplate);
            TrainingSettings settings = TrainingSettings.Current;

            var root = new GameObject("Tutorial Manager");
            // Kept inactive while it is wired, so that Awake and OnEnable of the added components
            // wait until the fields are filled.
            root.SetActive(false);
            TutorialManager manager = root.AddComponent<TutorialManager>();
            manager._settings = settings;
            manager._uiManager = ui;
            manager._gameManager = gameManager;
            manager._environment = gameManager._environment;
            // The player defends the left gate and the enemy the right; a missing gate leaves its
            // zone null.
            manager._playerScoreZone = gameManager._leftGate?._scoreZone;
            manager._enemyScoreZone = gameManager._rightGate?._scoreZone;
            manager._locationController = GameObject.FindObjectOfType<match.locations.LocationController>();
            manager._baseSteps = TutorialSteps.Resolve(settings._baseSteps);
            // The names differ across this line: the settings' _combatSteps become the manager's
            // _baseBoostSteps, while _boostSteps is a separate list.
            manager._baseBoostSteps = TutorialSteps.Resolve(settings._combatSteps);
            manager._boostSteps = TutorialSteps.Resolve(settings._boostSteps);
            manager._rightPoint = Marker("Right marker", settings._rightMarkerX);
            manager._leftPoint = Marker("Left marker", settings._leftMarkerX);
            // Stands 1.2 units to the left of the enemy's spawn, on the player's side: a spawn at
            // x = 3 puts the mark at 1.8.
            manager._meleePoint = Marker("Melee marker", settings.MeleeEnemySpawn.X - 1.2f);
            manager._arrow = Arrow();
            // Fills the left goal from the goal line back to the wall and from y = 0 up to the
            // crossbar. With a wall at 10 and a line at 8, the centre is x = -9 and the width 2,
            // covering -10 to -8.
            manager._tutorialScoreZones.Add(MissZone("Own goal zone", new Vector2(-(MatchScene.WallX + MatchScene.GoalLineX) / 2f, MatchScene.CrossbarY / 2f), new Vector2(MatchScene.WallX - MatchScene.GoalLineX, MatchScene.CrossbarY)));
            // Same width on the right side, but above the goal: centred 1.6 over the crossbar and
            // 2.4 high, it spans 0.4 to 2.8 above it, so a ball just under the bar stays out of
            // it.
            manager._tutorialScoreZones.Add(MissZone("Over the goal zone", new Vector2((MatchScene.WallX + MatchScene.GoalLineX) / 2f, MatchScene.CrossbarY + 1.6f), new Vector2(MatchScene.WallX - MatchScene.GoalLineX, 2.4f)));

            ControlButtonsController controls = ui._controlButtons;
            manager._swipeDetection = controls.GameObject.GetComponent<SwipeDetection>();
            manager._tutorialUiHolder = Holder((RectTransform)ui.Transform, controls);
            manager._tutorialHandler = lobby.MaskForTutorialHandler.Build(ui.Transform);
            root.AddComponent<TrainingMatchTip>()._manager = manager;
            // Must stay last: this wakes the manager and the tip together, with their references
            // set.
            root.SetActive(true);
        }

        private static TutorialUiHolder Holder(RectTransform screen, ControlButtonsController controls)
        {
            RectTransform rect = RectTransform.CreateStretched("Tutorial UI", screen);
            TutorialUiHolder holder = rect.GameObject.AddComponent<TutorialUiHolder>();
            AddButton(holder, controls._moveLeftEventTrigger, ButtonType.Left);
            AddButton(holder, controls._moveRightEventTrigger, ButtonType.Right);
            AddButton(holder, controls._jumpEventTrigger, ButtonType.Jump);
            AddButton(holder, controls._shootEventTrigger, ButtonType.Shot);
            holder._boostButton = controls._boostUseTrigger;
            // Despite its name, this field receives the boost button's GameObject, the same button
            // as _boostButton, not a controller component.
            holder._uniqueSuperKickController = controls._boostUseTrigger?.GameObject;
            holder._joystick = controls._joystickEventTrigger?.GameObject.GetComponent<CustomDynamicJoystick>();
            return holder;
        }

        /// <summary>
        /// The tag goes on the live control itself, so the training handles the same button the
        /// match uses. A missing trigger is skipped, so _buttons may lack a type, and ShotLow is
        /// not added here.
        /// </summary>
        private static void AddButton(TutorialUiHolder holder, EventTrigger trigger, ButtonType type)
        {
            if (trigger == null) return;
            TutorialButton button = trigger.GameObject.AddComponent<TutorialButton>();
            button._type = type;
            holder._buttons.Add(button);
        }

        private static GameObject Marker(string name, float x)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(x, MarkerY, 0f);
            // Squashed to about a third of its width in height, so the ring looks as if it lies on
            // the ground.
            go.Transform.LocalScale = new Vector3(1.4f, 0.45f, 1f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.SpriteId = "fx/ring";
            sprite.Color = new Color(1f, 0.85f, 0.1f, 1f);
            sprite.SortingLayerName = MatchScene.PitchLayer;
            sprite.SortingOrder = 20;
            go.SetActive(false);
            return go;
        }

        /// <summary>The arrow that points down at the ball while the kick drill begins.</summary>
        private static GameObject Arrow()
        {
            var go = new GameObject("Ball arrow");
            go.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            // The sprite points right, and a turn of -90 degrees about Z makes it point down.
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.SpriteId = "ui/arrow/right";
            sprite.SortingLayerName = MatchScene.BallLayer;
            sprite.SortingOrder = 30;
            go.SetActive(false);
            return go;
        }

        private static TutorialScoreZone MissZone(string name, Vector2 centre, Vector2 size)
        {
            var go = new GameObject(name) { Layer = LayerConstants.BALL_TRIGGERS };
            go.Transform.Position = new Vector3(centre, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = size;
            // As a trigger the box reports the ball without stopping it.
            box.IsTrigger = true;
            return go.AddComponent<TutorialScoreZone>();
        }
    }
}
