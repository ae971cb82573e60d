using System.Numerics;
using boosts;
using bots;
using combat;
using core.eventsystem;
using core.pool;
using data.configs;
using match.balls;
using match.visuals;
using match_ui;
using platform.engine;
using platform.physics;
using platform.render.animation;
using platform.render;
using platform.render.skeleton;

using platform.ui;

namespace match
{
    /// <summary>
    /// Builds the scene "game": the pitch and stadium, the two goals, the match camera, the match screen, the
    /// pooled ball and characters and the match manager. A match starts when the solo-mode event arrives.
    /// </summary>
    public static class MatchScene
    {
        public const string Name = SceneNames.GAME;
        public const string BackdropLayer = "Backdrop";
        public const string PitchLayer = "Pitch";
        public const string CharactersLayer = "Characters";
        public const string BallLayer = "Ball";
        public const string GoalsLayer = "Goals";
        /// <summary>The ground shown until the opponent search picks the arena of a match.</summary>
        public const data.catalogue.Playground StartGround = data.catalogue.Playground.Metro;

        public const float WallX = 12.5f;
        public const float GoalLineX = 10.2f;
        public const float CrossbarY = 3.0f;
        public const float RoofY = 10.5f;
        public const float BallRadius = 0.35f;

        private static readonly string[] Layers =
        {
            match.locations.StadiumSortingLayers.Back, BackdropLayer, PitchLayer, CharactersLayer, BallLayer, GoalsLayer,
            match.locations.StadiumSortingLayers.Front,
        };

        public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

        public static void Build(Scene scene)
        {
            SortingLayers.Define(Layers);
            SetUpLayers();
            if (GameObject.FindObjectOfType<GameUpdateHub>() == null) new GameObject("Update Hub").AddComponent<GameUpdateHub>();
            if (PoolManager.Instance == null) new GameObject("Pool Manager").AddComponent<PoolManager>();
            InGameObjectsHolder holderRegistry = InGameObjectsHolder.Current;

            var environment = new GameObject("Environment").Transform;
            BuildBackdrop(environment);
            BuildPitch();
            // The pitch zones work only in a match and are unseen around the lobby: they wait switched off.
            new GameObject("Match elements").AddComponent<GameElementSwitcher>()._gameObjects.AddRange(zones.PitchZones.Build());
            Gates left = BuildGates(GatesSide.LeftGate);
            Gates right = BuildGates(GatesSide.RightGate);
            boosts.modifiers.objects.ModifierStadiumParts.BuildCloser(left, GoalLineX);
            CameraMatchBehaviour camera = BuildCamera();
            match.camera.MatchCameraParts.Attach(camera, environment);
            UIManager ui = BuildScreen();
            services.ads.InGameBannerController banner = services.ads.InGameBannerViews.Build(ui, camera);
            BoostPanelScreen.BuildFlyingSprite(CharactersLayer);

            PoolManager pool = PoolManager.Instance;
            pool.AddPoolItem(BallTemplate);
            pool.AddPoolItem(PlayerTemplate);
            pool.AddPoolItem(BotTemplate);
            AIGoalkeeperTemplate.Register(pool);
            BallParticleTemplates.Register(pool);
            pool.AddPoolItem(match_ui.effects.DamageParticle.Template, match_ui.effects.DamageParticle.OutAtOnce);
            SpecialBallTemplates.Register(pool);
            combat.CombatEffectsBuilder.Register(pool);
            combat.superkicks.SuperKickScene.RegisterTemplates(pool);
            boosts.modifiers.objects.HazardTemplates.Register(pool);
            // The ball's squash, the bot's and the effects' delayed calls overlap in play: ready before the first.
            DelayedCall.Prefill(8);

            var managerObject = new GameObject("Game Manager");
            managerObject.SetActive(false);
            Transform ballSpawn = Point("Ball spawn", new Vector3(0f, 4f, 0f));
            Transform leftSpawn = Point("Left spawn", new Vector3(-4.5f, 0.02f, 0f));
            Transform rightSpawn = Point("Right spawn", new Vector3(4.5f, 0.02f, 0f));
            arc.CharacterArcs.AddRings(leftSpawn.Position, rightSpawn.Position);
            managerObject.AddComponent<PoolObjectsHolder>();
            BaseGameObjectsHolder holder = managerObject.AddComponent<BaseGameObjectsHolder>();
            InGameObjectsCreator creator = managerObject.AddComponent<InGameObjectsCreator>();
            creator._ballSpawn = ballSpawn;
            creator._leftSpawn = leftSpawn;
            creator._rightSpawn = rightSpawn;
            creator._environment = environment;
            creator._ballTemplate = BallTemplate;
            GameManager manager = managerObject.AddComponent<GameManager>();
            manager._uiManager = ui;
            manager._ballSpawn = ballSpawn;
            manager._leftSpawn = leftSpawn;
            manager._rightSpawn = rightSpawn;
            manager._environment = environment;
            manager._leftGate = left;
            manager._rightGate = right;
            manager._baseGameObjectsHolder = holder;
            manager._inGameObjectsCreator = creator;
            manager._cameraMatchBehaviour = camera;
#if !RELEASE_BUILD
            manager._bookmark = debug.buttons.DebugButtonsScreen.FinishButtonOf(ui._controlButtons?.Transform);
#endif
            managerObject.AddComponent<boosts.BoostController>();
            managerObject.AddComponent<boosts.modifiers.GameModifiersController>();
            boosts.modifiers.objects.ModifierStadiumParts.Build(left, right, managerObject.Transform, GoalsLayer, 7);
            combat.superkicks.SuperKickScene.Build(managerObject.Transform);
            managerObject.AddComponent<leave.EarlyMatchFinishWatcher>();
            leave.MatchLeaveSequence leaveSequence = managerObject.AddComponent<leave.MatchLeaveSequence>();
            if (ui._inGameSettings != null) ui._inGameSettings._leaveSequence = leaveSequence;
            manager._inGameSettings = ui._inGameSettings;
            managerObject.SetActive(true);
            banner._fatalityManager = combat.fatality.FatalityScene.Build(manager, camera, (RectTransform)ui.Transform);
            _ = holderRegistry;
        }

        /// <summary>
        /// Which layers touch: balls and bodies feel the stadium; the characters' triggers feel balls and bodies;
        /// the narrower triggers feel only what they look for, so the physics tests no needless pairs.
        /// </summary>
        private static void SetUpLayers()
        {
            int triggers = LayerConstants.CHARACTER_TRIGGERS;
            for (int layer = 0; layer < 32; layer++)
            {
                // The stadium too: the spacing trigger has to notice the wall behind a goal.
                bool keep = layer == LayerConstants.BALL || layer == LayerConstants.Character.PLAYER || layer == LayerConstants.Environment.STADIUM;
                Physics2D.IgnoreLayerCollision(triggers, layer, !keep);
            }
            for (int layer = 0; layer < 32; layer++)
            {
                Physics2D.IgnoreLayerCollision(LayerConstants.BALL_TRIGGERS, layer, layer != LayerConstants.BALL);
                Physics2D.IgnoreLayerCollision(LayerConstants.BODY_TRIGGERS, layer, layer != LayerConstants.Character.PLAYER);
            }
            Physics2D.IgnoreLayerCollision(LayerConstants.BALL, LayerConstants.Character.PLAYER, false);
            // A character getting up after a knock-down is not hit by the ball again before it stands.
            Physics2D.IgnoreLayerCollision(LayerConstants.BALL, match_ui.effects.characters.UpAnimation.UpAnimationLayer, true);
        }

        private static Transform Point(string name, Vector3 position)
        {
            var go = new GameObject(name);
            go.Transform.Position = position;
            return go.Transform;
        }

        /// <summary>The stadium of the match's ground behind the pitch.</summary>
        private static void BuildBackdrop(Transform environment)
        {
            match.locations.LocationController stadium = match.locations.StadiumBuilder.Build(environment);
            stadium.SetLocation(StartGround);
            Sprite("Pitch", "pitch/full", new Vector2(0f, match.locations.StadiumLayout.Current.PitchY), PitchLayer, 0, Vector2.One);
        }

        private static void BuildPitch()
        {
            GameObject ground = Solid("Ground", TagConstants.StadiumTags.GROUND_TAG, LayerConstants.Environment.GROUND, new Vector2(0f, -1f), new Vector2(60f, 2f));
#if !RELEASE_BUILD
            debug.drawing.DebugDrawingParts.AddHitDots(ground);
#endif
            Solid("Left wall", TagConstants.GatesTags.WALL_BEHIND_GATES_TAG, LayerConstants.Environment.STADIUM, new Vector2(-WallX - 0.5f, 6f), new Vector2(1f, 16f));
            Solid("Right wall", TagConstants.GatesTags.WALL_BEHIND_GATES_TAG, LayerConstants.Environment.STADIUM, new Vector2(WallX + 0.5f, 6f), new Vector2(1f, 16f));
            Solid("Roof", "Untagged", LayerConstants.Environment.STADIUM, new Vector2(0f, RoofY + 0.5f), new Vector2(30f, 1f));
        }

        private static GameObject Solid(string name, string tag, int layer, Vector2 centre, Vector2 size)
        {
            var go = new GameObject(name) { Tag = tag, Layer = layer };
            go.Transform.Position = new Vector3(centre, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = size;
            box.SharedMaterial = new PhysicsMaterial2D(name, 0.2f, 0f);
            return go;
        }

        private static Gates BuildGates(GatesSide side)
        {
            float s = side == GatesSide.RightGate ? 1f : -1f;
            var go = new GameObject(side.ToString()) { Tag = side == GatesSide.RightGate ? TagConstants.StadiumTags.RIGHT_GATE : TagConstants.StadiumTags.LEFT_GATE };
            go.SetActive(false);
            var root = new GameObject("Root", go.Transform).Transform;
            // The goal grows and slides about the foot of its front post, so the goal line stays put.
            root.Position = new Vector3(s * GoalLineX, 0f, 0f);
            var look = new GameObject("Look", root).Transform;
            look.LocalPosition = Vector3.Zero;
            float depth = WallX - GoalLineX;
            float mid = s * (GoalLineX + depth / 2f);

            // The art's pivot is the foot of the front post and its size is the colliders' own; it faces right,
            // so the right goal is its mirror.
            var art = new GameObject("Art", look).Transform;
            art.LocalPosition = Vector3.Zero;
            art.LocalScale = new Vector3(-s, 1f, 1f);
            GoalArt(art, "Back", "goal/back", 0);
            GoalArt(art, "Net", "goal/net", 1);
            GoalArt(art, "Frame", "goal/frame", 2);
            SpriteRenderer barSprite = GoalArt(art, "Crossbar art", "goal/crossbar", 3);
            GoalArt(art, "Post", "goal/post", 4);

            GameObject crossbar = Solid("Crossbar", TagConstants.GatesTags.CROSSBAR_TAG, LayerConstants.Environment.STADIUM, new Vector2(mid, CrossbarY + 0.1f), new Vector2(depth, 0.2f));
            crossbar.Transform.SetParent(root, true);
            crossbar.AddComponent<AboveGatesRicochet>();

            // The score zone and the mouth look only for balls: on the balls' trigger layer a bot waiting in its
            // goal is not tested against them every physics step.
            var zone = new GameObject("Score zone", go.Transform) { Tag = side == GatesSide.RightGate ? TagConstants.GatesTags.LEFT_SCORE_ZONE_TAG : TagConstants.GatesTags.RIGHT_SCORE_ZONE_TAG, Layer = LayerConstants.BALL_TRIGGERS };
            zone.Transform.Position = new Vector3(s * (GoalLineX + 0.4f + (depth - 0.4f) / 2f), (CrossbarY - 0.1f) / 2f, 0f);
            var trigger = zone.AddComponent<BoxCollider2D>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector2(depth - 0.4f, CrossbarY - 0.1f);

            var mouth = new GameObject("Mouth", go.Transform) { Layer = LayerConstants.BALL_TRIGGERS };
            mouth.Transform.Position = new Vector3(mid, CrossbarY / 2f, 0f);
            var mouthTrigger = mouth.AddComponent<BoxCollider2D>();
            mouthTrigger.IsTrigger = true;
            mouthTrigger.Size = new Vector2(depth, CrossbarY);
            mouth.AddComponent<CrossbarSortingOrderChanger>()._crossBarRenderer = barSprite;
            if (side == GatesSide.LeftGate) StandInGoalWatch(go.Transform, mid, depth);

            Transform front = Point("Front edge", new Vector3(s * GoalLineX, 0f, 0f));
            front.GameObject.Tag = TagConstants.GatesTags.GATES_FRONT_EDGE_TAG;
            front.SetParent(go.Transform, true);
            Transform target = Point("Target", new Vector3(s * (GoalLineX + 1f), MatchConfig.EnvironmentRatios.GateTargetPositionY + 1f, 0f));
            target.SetParent(go.Transform, true);

            GameObject backNet = Solid("Back net", TagConstants.GatesTags.WALL_BEHIND_GATES_TAG, LayerConstants.Environment.STADIUM, new Vector2(s * (WallX - 0.1f), CrossbarY / 2f), new Vector2(0.2f, CrossbarY));
            backNet.Transform.SetParent(root, true);
            backNet.AddComponent<GatesAnimationTrigger>();

            // The pitch's own turf in front of the goal, over its feet: they run on below the grass line so a lifted
            // goal still stands on the ground, and a sunk one shows nothing under it. Its top is the grass line,
            // the ball's lowest point, so it never covers the play.
            var cover = Sprite("Ugliness hider", side == GatesSide.RightGate ? "pitch/cover/right" : "pitch/cover/left",
                new Vector2(s * GoalLineX, match.locations.StadiumLayout.Current.PitchY), GoalsLayer, 5, Vector2.One, go.Transform).Transform;
            Sprite("Shadow", "goal/shadow", Vector2.Zero, GoalsLayer, 6, new Vector2(-s, 1f), cover).Transform.LocalPosition = Vector3.Zero;

            var big = new GameObject("Big look", look).AddComponent<SkeletonAnimation>();
            big.SkeletonData = GatesLooks.Big(CrossbarY, s * depth);
            big.SortingLayerName = GoalsLayer;
            big.SortingOrder = 4;
            var small = new GameObject("Small look", look).AddComponent<SkeletonAnimation>();
            small.SkeletonData = GatesLooks.Small(CrossbarY, s * depth);
            small.SortingLayerName = GoalsLayer;
            small.SortingOrder = 4;

            var animator = go.AddComponent<Animator>();
            go.AddComponent<GatesShake>()._look = look;
            animator.Controller = GatesShake.Create();

            Gates gates = go.AddComponent<Gates>();
            gates._gateSide = side;
            gates._root = root;
            gates._uglinessHider = cover;
            gates._bigGatesAnimation = big;
            gates._smallGatesAnimation = small;
            gates._frontEdge = front;
            gates._target = target;
            gates._scoreZone = zone;
            gates._crossBar = crossbar;
            gates._mouthHeight = CrossbarY;
            go.SetActive(true);
            return gates;
        }

        private static SpriteRenderer GoalArt(Transform art, string name, string sprite, int order)
        {
            var go = new GameObject(name, art);
            var r = go.AddComponent<SpriteRenderer>();
            r.SpriteId = sprite;
            r.SortingLayerName = GoalsLayer;
            r.SortingOrder = order;
            return r;
        }

        private static CameraMatchBehaviour BuildCamera()
        {
            match.locations.StadiumLayout layout = match.locations.StadiumLayout.Current;
            var go = new GameObject("Main Camera") { Tag = Tags.MainCamera };
            go.SetActive(false);
            go.Transform.Position = new Vector3(0f, layout.CameraRestY, 0f);
            var camera = go.AddComponent<Camera>();
            camera.OrthographicSize = layout.CameraSize;
            camera.BackgroundColor = Color.FromHex("#6EC6F0");
            var follow = go.AddComponent<FollowCamera>();
            follow.Confiner.Enabled = true;
            float margin = layout.ConfinerMargin, bottom = -layout.ConfinerBelowGround;
            follow.Confiner.SetBounds(new Rect(-WallX - margin, bottom, 2f * (WallX + margin), RoofY + margin - bottom));
            var zero = Point("Camera centre", new Vector3(0f, layout.CameraRestY, 0f));
            var behaviour = go.AddComponent<CameraMatchBehaviour>();
            behaviour._zeroTransform = zero;
            go.SetActive(true);
            return behaviour;
        }

        private static UIManager BuildScreen()
        {
            GameObject canvasObject = RectTransform.CreateObject("Match screen");
            canvasObject.AddComponent<Canvas>();
            canvasObject.AddComponent<CanvasScaler>();
            var root = (RectTransform)canvasObject.Transform;
            UIManager ui = canvasObject.AddComponent<UIManager>();

            ScorePanelController score = match_ui.hud.ScorePanelScreen.Build(root);
            ui._scorePanel = score;
            match_ui.hud.ScorePanelTrigger.Create((RectTransform)score.Transform);

            ui._controlButtons = match_ui.controls.ControlButtonsScreen.Build(root);
            ui._boostControls = BoostPanelScreen.Build(root);
            ui._controlButtons.GameObject.GetComponent<match_ui.controls.ControlKeyboard>()._boostPanel = ui._boostControls;
            goals.GoalController announcer = goals.GoalScreen.Build(root);
            // The goal's rays reach the top of the screen: they spread behind the score panel, not over it.
            announcer.Transform.SetSiblingIndex(score.Transform.GetSiblingIndex());
            match_ui.hud.SpeechCloudVisual speech = match_ui.hud.SpeechScreen.Build(root);
            score._botReactions = match_ui.controls.EmojiScreen.Build(root, speech, out GameObject emojiRoot);
            ui._emoji = emojiRoot;
            ui._inGameSettings = match_ui.hud.InGameSettingsScreen.Build(root, emojiRoot.Transform.Find("Emoji button")?.GameObject);
            // Last, so its dimming covers the gear and the emoji button while the match waits for the opponent.
            ui._opponentLeftWindow = match_ui.hud.OpponentLeaveScreen.Build(root, ui._controlButtons.GameObject);
#if !RELEASE_BUILD
            debug.buttons.DebugButtonsScreen.Build(root, (RectTransform)ui._controlButtons.Transform);
            debug.visibility.MatchButtonGroups.Place(ui);
#endif
            return ui;
        }

        private static SpriteRenderer Sprite(string name, string id, Vector2 position, string layer, int order, Vector2 scale, Transform parent = null)
        {
            var go = new GameObject(name, parent);
            go.Transform.Position = new Vector3(position, 0f);
            go.Transform.LocalScale = new Vector3(scale, 1f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.SpriteId = id;
            sprite.SortingLayerName = layer;
            sprite.SortingOrder = order;
            return sprite;
        }

        public static readonly Prefab BallTemplate = new("Ball", BuildBall);
        public static readonly Prefab PlayerTemplate = new("Player", go => BuildCharacter(go, true));
        public static readonly Prefab BotTemplate = new("Bot", go => BuildCharacter(go, false));

        private static void BuildBall(GameObject go)
        {
            go.Tag = TagConstants.BallTags.BALL_TAG;
            go.Layer = LayerConstants.BALL;
            var body = go.AddComponent<Rigidbody2D>();
            body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
            body.AngularDrag = 0.3f;
            var collider = go.AddComponent<CircleCollider2D>();
            collider.Radius = BallRadius;
            collider.SharedMaterial = new PhysicsMaterial2D("Ball", 0.3f, 0.2f);
            go.AddComponent<BallRigidbodyInteraction>();
            go.AddComponent<BallBehindBackSlower>();
            Ball ball = go.AddComponent<Ball>();
            ball._spriteRenderer = BallVisuals.Build(go, "ball/default", BallRadius).Sprite;
            match_ui.effects.ParticleEffectsBuilder.AddToBall(go);
            combat.superkicks.objects.EffectBallParts.DressBall(go, BallRadius);

            var toucher = new GameObject("Last touch", go.Transform) { Layer = LayerConstants.BALL };
            var touch = toucher.AddComponent<CircleCollider2D>();
            touch.IsTrigger = true;
            touch.Radius = BallRadius + 0.1f;
            // It listens for characters; the ground and walls it rubs against on most steps would only cost tests.
            touch.ExcludeLayers = (1 << LayerConstants.Environment.GROUND) | (1 << LayerConstants.Environment.STADIUM);
            ball._lastHitBall = toucher.AddComponent<LastHitBall>();
            ball._checkAutoGoal = go.AddComponent<tutorial.hints.CheckAutoGoal>().Watch<tutorial.hints.CheckAutoGoal>(tutorial.hints.HintKeys.OWN_GOAL);
            ball._shadowController = zones.PitchZones.AddShadow(go, zones.ShadowType.Ball);
#if !RELEASE_BUILD
            debug.drawing.DebugDrawingParts.DressBall(go);
#endif
        }

        private static void BuildCharacter(GameObject go, bool isPlayer)
        {
            go.Tag = isPlayer ? TagConstants.CharacterTags.PLAYER_TAG : TagConstants.CharacterTags.AI_TAG;
            go.Layer = LayerConstants.Character.PLAYER;
            var body = go.AddComponent<Rigidbody2D>();
            body.FreezeRotation = true;
            body.Mass = 70f;
            var material = new PhysicsMaterial2D("Character", 0f, 0f);

            // The template faces -x: the right-hand character keeps it, the left one is turned half a turn.
            BodyPart(go, TagConstants.BodyPartTags.FOOT_TOP, new Vector2(0f, 0.4f), new Vector2(0.7f, 0.8f), material);
            BodyPart(go, TagConstants.BodyPartTags.CHEST, new Vector2(0f, 1.1f), new Vector2(0.8f, 0.6f), material);
            var head = new GameObject(TagConstants.BodyPartTags.HEAD_TOP, go.Transform) { Tag = TagConstants.BodyPartTags.HEAD_TOP, Layer = LayerConstants.Character.PLAYER };
            head.Transform.LocalPosition = new Vector3(0f, 1.65f, 0f);
            var headCircle = head.AddComponent<CircleCollider2D>();
            headCircle.Radius = 0.32f;
            headCircle.SharedMaterial = material;

            var headPoint = new GameObject("Head point", go.Transform).Transform;
            var chestPoint = new GameObject("Chest point", go.Transform).Transform;
            chestPoint.LocalPosition = new Vector3(0f, 1.0f, 0f);
            DirectionVectors vectors = go.AddComponent<DirectionVectors>();
            vectors._vectors = new[]
            {
                new DirectionVectors.Vector { _vectorType = DirectionVector.Head, _vectorTransform = headPoint },
                new DirectionVectors.Vector { _vectorType = DirectionVector.Chest, _vectorTransform = chestPoint },
            };
            HitPoints hits = go.AddComponent<HitPoints>();
            hits._hitPointTransforms = new[] { Point("Kick point", go.Transform, new Vector3(-0.5f, 0.3f, 0f)), Point("Header point", go.Transform, new Vector3(-0.3f, 1.8f, 0f)) };

            var view = go.AddComponent<CharacterBodyView>();
            view._legs = CharacterBodyView.Part(go.Transform, "Legs", new Vector2(0f, 0.4f), new Vector2(0.8f, 0.8f), 0);
            view._body = CharacterBodyView.Part(go.Transform, "Body", new Vector2(0f, 1.1f), new Vector2(1.0f, 0.9f), 1);
            view._head = CharacterBodyView.Part(go.Transform, "Head", new Vector2(0f, 1.7f), new Vector2(0.8f, 0.8f), 2);

            var skeleton = new GameObject("Skeleton", go.Transform).AddComponent<Animator>();
            skeleton.Controller = CharacterAnimatorControllers.Create();

            CharacterObstacle.Add(go, isPlayer);
            zones.PitchZones.AddShadow(go, zones.ShadowType.Player);
            MagicSpellController spells = isPlayer ? go.AddComponent<MagicSpellControllerPlayer>() : go.AddComponent<MagicSpellControllerEnemy>();
            spells._shot = go.AddComponent<AccurateShot>();
            if (!isPlayer) go.AddComponent<CheatBotSpellController>();

            BasicCharacter character = isPlayer ? go.AddComponent<Player>() : go.AddComponent<AIPlayer>();
            // After the character: a pooled character sets up its stats when enabled, and the combat controller
            // reads its health from them when it is enabled.
            BaseCombatController combat = isPlayer ? go.AddComponent<PlayerCombatController>() : go.AddComponent<BotCombatController>();
            character._baseCombatController = combat;
            CombatParts(go, character, combat, isPlayer);
            character._directionVectors = vectors;
            character._hitPoints = hits;
            character._skeleton = skeleton;
            character._bodyView = view;
            arc.CharacterArcs.Add(go, character);

            go.AddComponent<match.placement.CrossBarStickAvoidance>();
            Spacing(go, character);
            if (!isPlayer)
            {
                DetectionZones(go, (BaseAI)character);
                go.AddComponent<boosts.modifiers.InvisibleBossController>()._basicCharacter = character;
            }
            CharacterVisuals.Dress(go, character, skeleton, view, isPlayer);
            combat._fall = go.GetComponent<match_ui.effects.characters.FallAnimation>();
            match_ui.effects.BoostEffectsBuilder.DressCharacter(go, character, isPlayer);
            global::combat.CombatEffectsBuilder.Dress(go, character, isPlayer);
            match_ui.effects.ParticleEffectsBuilder.AddToCharacter(character, view._head?.Transform);
            match_ui.audio.StepEventsBuilder.AddToCharacter(character, isPlayer);
#if !RELEASE_BUILD
            debug.drawing.DebugDrawingParts.DressCharacter(go);
#endif

            if (isPlayer)
            {
                var feet = new GameObject("Ground checker", go.Transform);
                feet.Transform.LocalPosition = new Vector3(0f, -0.02f, 0f);
                feet.AddComponent<GroundChecker>()._character = character;
                var arrow = new GameObject("Arrow", go.Transform);
                arrow.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
                var arrowSprite = arrow.AddComponent<SpriteRenderer>();
                // The art draws the arrow pointing left; a quarter turn points it down at the player.
                arrowSprite.SpriteId = "ui/arrow/left";
                arrow.Transform.LocalRotation = 90f;
                arrowSprite.Size = new Vector2(0.5f, 0.5f);
                arrowSprite.SortingLayerName = CharactersLayer;
                arrow.SetActive(false);
                ((Player)character)._arrow = arrow;
                go.AddComponent<PlayerMarker>()._character = character;
            }
        }

        // The reach reaches forward (the template faces -x) at the height of the opponent's head.
        // The player's own goal mouth: standing in it too long opens the hint against parking there.
        private static void StandInGoalWatch(Transform gates, float mid, float depth)
        {
            var watch = new GameObject("Stand in goal watch", gates) { Layer = LayerConstants.BODY_TRIGGERS };
            watch.Transform.Position = new Vector3(mid, CrossbarY / 2f, 0f);
            // Its own wakeful body, so a player standing still in the goal is still felt.
            var body = watch.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.FreezeRotation = true;
            body.SleepMode = RigidbodySleepMode2D.NeverSleep;
            var trigger = watch.AddComponent<BoxCollider2D>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector2(depth, CrossbarY);
            var gate = watch.AddComponent<tutorial.hints.CheckStandGate>().Watch<tutorial.hints.CheckStandGate>(tutorial.hints.HintKeys.STAND_IN_GOAL);
            gate._standTime = tutorial.hints.HintController.Instance.Checkers.StandTime;
        }

        private static void CombatParts(GameObject root, BasicCharacter character, BaseCombatController combat, bool isPlayer)
        {
            if (combat is PlayerCombatController player)
            {
                player._checkAction = root.AddComponent<tutorial.hints.CheckAction>().Watch<tutorial.hints.CheckAction>(tutorial.hints.HintKeys.NO_MELEE);
                player._checkActionOverFull = root.AddComponent<tutorial.hints.CheckActionOverFull>().Watch<tutorial.hints.CheckActionOverFull>(tutorial.hints.HintKeys.TOO_MANY_SWINGS);
                player._checkActionOverFull._borderOverFull = tutorial.hints.HintController.Instance.Checkers.BorderOverFull;
            }
            combat._character = character;
            combat._effectOwnerEffect = isPlayer ? global::combat.OwnerEffect.Player : global::combat.OwnerEffect.Enemy;
            var reach = new GameObject("Melee reach", root.Transform) { Layer = LayerConstants.CHARACTER_TRIGGERS };
            var capsule = reach.AddComponent<CapsuleCollider2D>();
            capsule.IsTrigger = true;
            capsule.Direction = CapsuleDirection2D.Horizontal;
            capsule.Size = new Vector2(1.2f, 0.9f);
            capsule.Offset = new Vector2(-0.6f, 1.65f);
            reach.AddComponent<MeleeReach>()._combat = combat;
            combat._collider = capsule;
            combat._damageParticleSpawn = Point("Damage number spawn", root.Transform, new Vector3(0f, 2.3f, 0f));
        }

        private static Transform Point(string name, Transform parent, Vector3 local)
        {
            var go = new GameObject(name, parent);
            go.Transform.LocalPosition = local;
            return go.Transform;
        }

        private static void BodyPart(GameObject root, string tag, Vector2 local, Vector2 size, PhysicsMaterial2D material)
        {
            var go = new GameObject(tag, root.Transform) { Tag = tag, Layer = LayerConstants.Character.PLAYER };
            go.Transform.LocalPosition = new Vector3(local, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = size;
            box.SharedMaterial = material;
        }

        // Wide enough that an opponent's body part is in it until the two stand the kept distance apart.
        private static void Spacing(GameObject root, BasicCharacter character)
        {
            var go = new GameObject("Distance preserver", root.Transform) { Layer = LayerConstants.CHARACTER_TRIGGERS };
            go.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = new Vector2(2.5f, 1.9f);
            DistancePreserver preserver = go.AddComponent<DistancePreserver>();
            preserver._character = character;
            preserver._distanceToPreserve = 1.6f;
        }

        private static void DetectionZones(GameObject root, BaseAI bot)
        {
            foreach (InteractionZones zone in Enum.GetValues<InteractionZones>())
            {
                var go = new GameObject("Zone " + zone, root.Transform) { Layer = LayerConstants.BALL_TRIGGERS };
                var circle = go.AddComponent<CircleCollider2D>();
                circle.IsTrigger = true;
                // The circle only holds the zone's radius: the bot reads the ball's sector itself, and eight live
                // sensors round its head would be tested against the ball every physics step for nothing.
                circle.Enabled = false;
                BallInteractionZone area = go.AddComponent<BallInteractionZone>();
                area._aiPlayer = bot;
                area._interactionZones = zone;
                area._collider = circle;
                area._alwaysShowArc = true;
                area._arcColor = new Color(1f, 0.92f, 0.016f, 0.6f);
            }
        }
    }
}
