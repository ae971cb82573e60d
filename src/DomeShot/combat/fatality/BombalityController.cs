/*
 * Plays the bomb finishing move as one long coroutine, RunFatality, whose waits set the pace of
 * throw, blast, charred body and celebration. Characters can disappear during a wait, so they are
 * looked up again with Present before the steps that need them. While the bomb flies, a
 * late-update subscription moves the camera after it; sounds, ticking and the rewards event run in
 * side coroutines that the main one does not wait for. The fields hold the current bomb and
 * charred body between steps. After a training run the move also restores the match score and
 * reloads the game scene.
 */
using configs.Constants;
using System.Collections;
using System.Numerics;
using combat.superkicks.objects;
using core.eventsystem;
using data.catalogue;
using match;
using platform.engine;
using platform.render.animation;
using platform.storage;
using tween;

namespace combat.fatality
{
    /// <summary>
    /// The bomb finish: the winner laughs and throws a lit bomb that bounces over to the loser, a white flash,
    /// the loser turns into a charred body with flames thrown around it, the gates shake, the winner cheers and
    /// the banner rises. Whoever is gone before their step ends the move at once with the end event, so the
    /// caller never waits.
    /// </summary>
    public sealed class BombalityController : Behaviour
    {
        public const float GRENADE_DURATION = 2f;
        public const float LAUGH_TIME = 2f;
        public const float BOOM_TIME = 2f;
        public const float ORDER_RESTORE_TIME = 0.2f;
        public const float JOY_TIME = 0.3f;
        public const float BANNER_EXTRA_TIME = 0.2f;
        public const float TICK_AGAIN_DELAY = 1.3f;
        public const float WICK_TIME = 0.1f;
        public const float SOUND_START_DELAY = 0.2f;
        public const float SCARE_DELAY = 0.7f;
        public const float PIN_DELAY = 0.5f;
        public const string PLAYER_TUTORIAL_SCORE = GameManager.PLAYER_TUTORIAL_SCORE;
        public const string ENEMY_TUTORIAL_SCORE = GameManager.ENEMY_TUTORIAL_SCORE;
        public const float SCENE_ACTIVATION_HOLD = 1f;
        /// <summary>
        /// Unity-style loads stay at 0.9 while activation is held back, so waiting for 1 would not
        /// end.
        /// </summary>
        public const float SCENE_READY_PROGRESS = 0.9f;
        public static readonly Vector3 GrenadePosition = new(-0.74f, 0.92f, 0f);

        public Prefab _grenadeTemplate = BombalityTemplates.Bomb;
        public Prefab _charredBodyTemplate = BombalityTemplates.CharredBody;
        public BoomCameraTween _boomCameraTween;
        public ThrowFireTween _throwFireTween;
        /// <summary>The length of the detonation's first sound: the rewards come in on its end.</summary>
        public float _detonationSoundLength = 0.6f;

        private FatalityManager _fatalityManager;
        private Grenade _grenade;
        private GameObject _charredBody;
        /// <summary>
        /// Lives as long as the component is enabled, while followSubs covers just the bomb's
        /// flight; OnDisable clears both, so the camera stops following even if the move is cut
        /// off.
        /// </summary>
        private readonly Subscriptions subs = new();
        private readonly Subscriptions followSubs = new();
        private readonly Action _follow;

        public BombalityController() => _follow = FollowBomb;

        /// <summary>
        /// A destroyed object can leave a non-null reference behind, so callers get null instead of
        /// a dead body.
        /// </summary>
        public GameObject CharredBody => _charredBody.IsAlive() ? _charredBody : null;
        public Grenade Bomb => _grenade.IsAlive() ? _grenade : null;
        public bool FollowsBomb => followSubs.IsListening;

        protected internal override void Awake()
        {
            // Tweens assigned beforehand are kept; the component lookup fills in just the missing
            // ones.
            _boomCameraTween ??= GetComponent<BoomCameraTween>();
            _throwFireTween ??= GetComponent<ThrowFireTween>();
        }

        protected internal override void OnEnable() => subs.On(GameEvents.DESTROY_CHARRED_BODY, DestroyCharredBody);

        protected internal override void OnDisable()
        {
            subs.Clear();
            followSubs.Clear();
        }

        public void DestroyCharredBody()
        {
            if (_charredBody.IsAlive()) GameObject.Destroy(_charredBody);
            _charredBody = null;
        }

        /// <summary>The whole move. <paramref name="skinSet"/> is the winner's (it laughs); <paramref name="isAI"/> says the bot won.</summary>
        public IEnumerator RunFatality(FatalityManager fatalityManager, SkinSet skinSet, bool isAI)
        {
            _fatalityManager = fatalityManager;
            if (fatalityManager == null || !Present(fatalityManager.Winner))
            {
                End();
                yield break;
            }
            // A body left by an earlier run is removed before a new one can be created.
            DestroyCharredBody();
            fatalityManager.Winner.CharacterAnimator?.DamageFatalityAnimation();
            skinSet?.PlayLaughSound();
            yield return new WaitForSeconds(LAUGH_TIME);

            if (!Present(fatalityManager.Winner) || !Present(fatalityManager.Looser))
            {
                End();
                yield break;
            }
            FireBomb(fatalityManager.Winner, fatalityManager.Looser);
            // Drops any follow subscription left by an interrupted run, so the camera is not moved
            // twice per frame.
            followSubs.Clear();
            followSubs.On(UpdateHubEvents.LATE_UPDATE, _follow);
            FireGrenadeTween flight = _grenade != null ? _grenade.FireGrenadeTween : null;
            // The wait matches the flight's own duration, so the blast comes as the bomb lands;
            // the constant stands in when there is no bomb or tween.
            yield return new WaitForSeconds(flight != null ? flight.Duration : GRENADE_DURATION);

            followSubs.Clear();
            if (!Present(fatalityManager.Looser))
            {
                End();
                yield break;
            }
            if (_grenade.IsAlive()) _grenade.Detonate();
            fatalityManager.Looser.CharacterAnimator?.FearFatalityAnimation();
            // Runs beside the main routine. With the default lengths its last event comes 1.4
            // seconds after the blast, inside the 2 seconds of BOOM_TIME; longer delays would
            // spill into the later steps.
            StartCoroutine(SoundSequence(isAI));
            FatalityCamera camera = fatalityManager.VirtualCamera;
            if (_boomCameraTween != null && camera != null)
            {
                Vector3 c = camera.Position;
                // The height builds on where the follow left the camera. If that was a third of
                // the banner above the bomb, a banner of 6 units gives +2 from the follow and -1
                // here, so the aim is 1 unit above the bomb plus CAMERA_OFFSET_Y.
                var aim = new Vector3(c.X, c.Y + FatalityManager.CAMERA_OFFSET_Y - FatalityManager.BannerHeightUnits / 6f, c.Z);
                _boomCameraTween.Animate(aim, fatalityManager.InitialCameraPosition, fatalityManager.InitialCameraSize);
            }
            yield return new WaitForSeconds(BOOM_TIME);

            // Undoes the raised drawing order before the loser is swapped for the charred body;
            // the bomb, raised separately in FireBomb, is put back on the next line.
            fatalityManager.SetSortingOrder(fatalityManager.InitialOrder);
            if (_grenade.IsAlive() && _grenade.MeshRenderer != null) _grenade.MeshRenderer.SortingOrder = fatalityManager.InitialOrder;
            yield return new WaitForSeconds(ORDER_RESTORE_TIME);

            if (!Present(fatalityManager.Looser))
            {
                End();
                yield break;
            }
            // Position and rotation are copied before the loser is destroyed, since the charred
            // body and the flames are placed with them.
            Vector3 at = fatalityManager.Looser.Transform.Position;
            Vector3 turn = fatalityManager.Looser.Transform.LocalEulerAngles;
            GameObject.Destroy(fatalityManager.Looser.GameObject);
            _charredBody = GameObject.Instantiate(_charredBodyTemplate, at, 0f, Transform);
            _charredBody.Transform.LocalEulerAngles = turn;
            ShakeGates();
            float fire = 0f;
            if (_throwFireTween != null)
            {
                _throwFireTween.Animate(at);
                // Stays zero without a flame tween, so the move goes on almost at once.
                fire = _throwFireTween.Duration;
            }
            yield return new WaitForSeconds(fire);

            // Sent before the winner is checked, so the exits below need not send it. Every
            // earlier exit sends it itself, which gives one end event per run that reaches an
            // exit.
            End();
            if (!Present(fatalityManager.Winner)) yield break;
            fatalityManager.Winner.CharacterAnimator?.JoyAnimation();
            yield return new WaitForSeconds(JOY_TIME);

            MoveYAndHideTween banner = fatalityManager.MoreFatalitiesTween;
            if (banner == null)
            {
                // Without a banner the body is removed here and the camera priority and training
                // steps are not reached. With one, the body stays until DESTROY_CHARRED_BODY or
                // the next run.
                DestroyCharredBody();
                yield break;
            }
            banner.Animate();
            yield return new WaitForSeconds(banner.Duration + BANNER_EXTRA_TIME);

            if (fatalityManager.VirtualCamera != null) fatalityManager.VirtualCamera.Priority = FatalityManager.IDLE_PRIORITY;
            // The preference marks a training run; FinishTraining sets it back to 0, so the reload
            // happens once.
            if (Preferences.GetInt(FatalityManager.RUN_ON_START) == 1) FinishTraining();
        }

        private static bool Present(BasicCharacter character) => character.IsAlive() && character.GameObject.IsAlive();

        private static void End() => EventManager.Invoke(GameEvents.FATALITY_END);

        private void FireBomb(BasicCharacter winner, BasicCharacter looser)
        {
            // Created as the winner's child so that GrenadePosition, set below, is an offset from
            // the winner. Reparenting has to come after that and before the flight starts.
            GameObject bomb = GameObject.Instantiate(_grenadeTemplate, winner.Transform.Position, 0f, winner.Transform);
            bomb.Transform.LocalEulerAngles = looser.Transform.LocalEulerAngles;
            _grenade = bomb.GetComponent<Grenade>();
            StartCoroutine(Ticking());
            bomb.Transform.LocalPosition = GrenadePosition;
            // Added to the bomb's own order rather than replacing it, to lift it along with the
            // finishing move.
            if (_grenade?.MeshRenderer != null) _grenade.MeshRenderer.SortingOrder += FatalityManager.FATALITY_SORTING_ORDER;
            // The bomb flies in the world, not with the winner who threw it.
            bomb.Transform.SetParent(Transform, true);
            _grenade?.FireGrenadeTween?.Animate(looser.Transform.Position);
            EventManager.Invoke(FatalityEvents.FATALITY_HIT_THE_BOMB);
            StartCoroutine(BurnWick());
        }

        /// <summary>
        /// Ticks at 0 and 1.3 seconds, both within the default 2 second flight.
        /// </summary>
        private static IEnumerator Ticking()
        {
            EventManager.Invoke(FatalityEvents.FATALITY_BOMB_TICKING);
            yield return new WaitForSeconds(TICK_AGAIN_DELAY);
            EventManager.Invoke(FatalityEvents.FATALITY_BOMB_TICKING);
        }

        private static IEnumerator BurnWick()
        {
            EventManager.Invoke(FatalityEvents.FATALITY_BURNING_BOMB_WICK);
            yield return new WaitForSeconds(WICK_TIME);
        }

        /// <summary>
        /// Keeps the camera's depth and holds it a third of the banner's height above the bomb, for
        /// example 2 units for a banner of 6. It does nothing once the bomb or camera is gone.
        /// </summary>
        private void FollowBomb()
        {
            FatalityCamera camera = _fatalityManager?.VirtualCamera;
            if (camera == null || !_grenade.IsAlive()) return;
            Vector3 b = _grenade.Transform.Position;
            camera.MoveTo(new Vector3(b.X, b.Y + FatalityManager.BannerHeightUnits / 3f, camera.Position.Z));
        }

        /// <summary>
        /// Counted from the blast with the default sound length: rewards at 0.8 seconds (0.2 +
        /// 0.6), the scream at 0.9 and the pin at 1.4. The rewards run separately, so a longer
        /// sound does not delay the scream.
        /// </summary>
        private IEnumerator SoundSequence(bool isAI)
        {
            yield return new WaitForSeconds(SOUND_START_DELAY);
            StartCoroutine(RewardsOnDetonationSound());
            yield return new WaitForSeconds(SCARE_DELAY);
            // The loser screams: if the bot won, that is the player's current skin, otherwise the
            // bot's.
            SkinSet scared = isAI ? core.Game.CurrentSkinSet : core.Game.AiSkin;
            scared?.PlayScarySound();
            yield return new WaitForSeconds(PIN_DELAY);
            EventManager.Invoke(FatalityEvents.FATALITY_PULL_THE_BOMB_PIN);
        }

        private IEnumerator RewardsOnDetonationSound()
        {
            yield return new WaitForSeconds(_detonationSoundLength);
            EventManager.Invoke(FatalityEvents.FATALITY_SHOW_REWARDS);
        }

        private static void ShakeGates()
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager == null) return;
            Shake(manager.LeftGate);
            Shake(manager.RightGate);
        }

        /// <summary>
        /// Called once per gate, so the two may play different clips; a missing or destroyed gate
        /// is passed over.
        /// </summary>
        private static void Shake(Gates gates)
        {
            if (!gates.IsAlive()) return;
            Animator animator = gates.GetComponent<Animator>();
            string[] clips = GatesAnimation.GatesShakeAnimations;
            animator?.Play(clips[GameRandom.Range(0, clips.Length)]);
        }

        // The training's finishing move puts its match score back and reloads the game scene under the lobby.
        private void FinishTraining()
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager != null)
            {
                // Scores go back before UPDATE_MATCH_RESULT is sent, so its listeners read the
                // restored values.
                manager.PlayerScore = Preferences.GetInt(PLAYER_TUTORIAL_SCORE);
                manager.EnemyScore = Preferences.GetInt(ENEMY_TUTORIAL_SCORE);
            }
            EventManager.Invoke(GameEvents.UPDATE_MATCH_RESULT);
            // Requested before the reload starts, so the request is already in place when the new
            // scene comes up.
            MatchFlow.RequestLobby(true);
            Preferences.SetInt(FatalityManager.RUN_ON_START, 0);
            ReloadScene();
        }

        private void ReloadScene() => StartCoroutine(ReloadGameScene());

        /// <summary>
        /// Activation needs both the 1 second hold and the ready progress: a load ready after 0.3
        /// seconds still waits for the full second, and one that takes 3 seconds activates at about
        /// 3.
        /// </summary>
        private static IEnumerator ReloadGameScene()
        {
            AsyncOperation loading = SceneManager.LoadSceneAsync(SceneNames.GAME);
            if (loading == null) yield break;
            loading.AllowSceneActivation = false;
            yield return new WaitForSeconds(SCENE_ACTIVATION_HOLD);
            while (loading.Progress < SCENE_READY_PROGRESS) yield return null;
            loading.AllowSceneActivation = true;
        }
    }
}
