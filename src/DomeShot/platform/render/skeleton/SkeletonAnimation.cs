using System.Numerics;
using platform.engine;
using platform.render.animation;

namespace platform.render.skeleton
{
    /// <summary>
    /// Shows and animates a skeleton on its object: the clips of its <see cref="AnimationState"/> (or of an
    /// <see cref="Animator"/> on the same object, which then drives the pose) are applied in the animation
    /// phase, and every visible attachment is drawn in draw order on the renderer's sorting layer and order.
    /// Turning the object about its vertical axis (or a negative skeleton scale) mirrors the rig.
    /// </summary>
    public class SkeletonAnimation : Renderer, IAnimated, IAnimationTarget
    {
        private const int MaxDrivenLayers = 4;

        private readonly AnimationSample[] samples = new AnimationSample[MaxDrivenLayers];
        private readonly string[] drivenClip = new string[MaxDrivenLayers];
        private readonly float[] drivenTime = new float[MaxDrivenLayers];
        private int sampleCount;
        private bool hasSamples;
        private SkeletonData skeletonData;
        private bool registered;

        /// <summary>Tint over every slot's colour.</summary>
        public Color Color = Color.White;

        public float TimeScale = 1f;
        public bool UseUnscaledTime;

        /// <summary>Skin worn when the skeleton is (re)built; empty for the default skin.</summary>
        public string InitialSkinName;

        /// <summary>Clip played on track 0 when the skeleton is built, if any.</summary>
        public string StartingAnimation;
        public bool StartingLoop = true;

        public Skeleton Skeleton { get; private set; }
        public AnimationState AnimationState { get; private set; }
        public bool IsValid => Skeleton != null;

        /// <summary>Raised after the skeleton is rebuilt (new data), so followers look their bones up again.</summary>
        public event Action<SkeletonAnimation> Rebuilt;

        /// <summary>Raised after the clips are applied and before world transforms, for pose tweaks in code.</summary>
        public event Action<SkeletonAnimation> UpdateLocal;

        /// <summary>
        /// Raised for each event key a playing clip passes, whether the clip runs on the <see cref="AnimationState"/>
        /// or an animator drives it (then for the clip it fades to, in the animator's time of that clip).
        /// </summary>
        public event Action<SkeletonAnimation, EventKey> ClipEvent;

        public SkeletonData SkeletonData
        {
            get => skeletonData;
            set
            {
                if (skeletonData == value && Skeleton != null) return;
                skeletonData = value;
                Initialize(true);
            }
        }

        /// <summary>Builds the live skeleton and animation state from the data (again, with <paramref name="overwrite"/>).</summary>
        public void Initialize(bool overwrite)
        {
            if (Skeleton != null && !overwrite) return;
            Skeleton = null;
            AnimationState = null;
            hasSamples = false;
            if (skeletonData == null) return;
            Skeleton = new Skeleton(skeletonData);
            AnimationState = new AnimationState(skeletonData);
            AnimationState.Event += (_, e) => ClipEvent?.Invoke(this, e);
            Array.Clear(drivenClip);
            if (!string.IsNullOrEmpty(InitialSkinName) && !Skeleton.SetSkin(InitialSkinName))
                EngineLog.Warning($"Skeleton '{skeletonData.Name}' on '{Name}': no skin '{InitialSkinName}'.");
            Skeleton.SetSlotsToSetupPose();
            if (!string.IsNullOrEmpty(StartingAnimation)) AnimationState.SetAnimation(0, StartingAnimation, StartingLoop);
            ApplyPose(0f, 0f);
            Rebuilt?.Invoke(this);
        }

        /// <summary>Wears a skin of the data; a name the data does not have is skipped and false is returned.</summary>
        public bool SetSkin(string skinName)
        {
            if (Skeleton == null) return false;
            return Skeleton.SetSkin(skinName);
        }

        public void SetSkin(SkinData skin)
        {
            Skeleton?.SetSkin(skin);
        }

        /// <summary>Wears a new skin made of the named skins, later ones over earlier ones.</summary>
        public SkinData CombineSkins(params string[] skinNames)
        {
            if (Skeleton == null) return null;
            var combined = new SkinData(string.Join("+", skinNames));
            foreach (string n in skinNames)
            {
                SkinData s = skeletonData.FindSkin(n);
                if (s == null) EngineLog.Warning($"Skeleton '{skeletonData.Name}': no skin '{n}' to combine.");
                combined.AddSkin(s);
            }
            Skeleton.SetSkin(combined);
            return combined;
        }

        /// <summary>Shows a named attachment on a slot (a weapon, a face); null hides the slot.</summary>
        public bool SetAttachment(string slotName, string attachmentName) => Skeleton != null && Skeleton.SetAttachment(slotName, attachmentName);

        /// <summary>Draws a sprite on a slot instead of its attachment's own; null goes back to the attachment's.</summary>
        public bool SetSlotSprite(string slotName, string spriteId)
        {
            Slot slot = Skeleton?.FindSlot(slotName);
            if (slot == null) return false;
            slot.SpriteOverride = spriteId;
            return true;
        }

        public Bone FindBone(string boneName) => Skeleton?.FindBone(boneName);

        /// <summary>A bone's transform in world space.</summary>
        public Matrix3x2 BoneToWorld(Bone bone) => bone.Matrix * Transform.WorldMatrix;

        public bool TryGetBoneWorldPosition(string boneName, out Vector2 position)
        {
            Bone b = FindBone(boneName);
            position = b == null ? Transform.Position.XY() : Transform.TransformPoint(b.WorldPosition);
            return b != null;
        }

        public Vector2 GetBoneWorldPosition(string boneName)
        {
            TryGetBoneWorldPosition(boneName, out Vector2 p);
            return p;
        }

        /// <summary>Advances and poses the skeleton now (zero just applies the current clips).</summary>
        public void UpdateSkeleton(float deltaTime) => ApplyPose(deltaTime, deltaTime);

        void IAnimationTarget.ApplyAnimation(in AnimationSample sample)
        {
            if (sample.Layer == 0) sampleCount = 0;
            if (sampleCount >= MaxDrivenLayers) return;
            samples[sampleCount++] = sample;
            hasSamples = true;
        }

        void IAnimated.Animate(float deltaTime, float unscaledDeltaTime) => ApplyPose(deltaTime, unscaledDeltaTime);

        private void ApplyPose(float deltaTime, float unscaledDeltaTime)
        {
            if (Skeleton == null) return;
            float dt = (UseUnscaledTime ? unscaledDeltaTime : deltaTime) * TimeScale;
            AnimationState.Update(dt);
            if (hasSamples)
            {
                hasSamples = false;
                ApplySamples();
            }
            else
            {
                AnimationState.Apply(Skeleton);
            }
            UpdateLocal?.Invoke(this);
            Skeleton.UpdateWorldTransform();
        }

        private void ApplySamples()
        {
            Skeleton.SetBonesToSetupPose();
            Skeleton.ResetDrawOrder();
            for (int i = 0; i < sampleCount; i++)
            {
                ref AnimationSample s = ref samples[i];
                AnimationData from = s.FromClip != null ? skeletonData.FindAnimation(s.FromClip) : null;
                AnimationData to = s.Clip != null ? skeletonData.FindAnimation(s.Clip) : null;
                if (from != null && s.Weight < 1f)
                {
                    from.Apply(Skeleton, s.FromTime, s.FromLoop, 1f);
                    to?.Apply(Skeleton, s.Time, s.Loop, s.Weight);
                }
                else
                {
                    to?.Apply(Skeleton, s.Time, s.Loop, 1f);
                }
                FireDrivenEvents(i, s.Clip, to, s.Time, s.Loop);
            }
        }

        // The keys between the time this layer's clip had at the last pose and the time it has now; a clip just
        // begun fires from its start. A pose that stands still fires nothing.
        private void FireDrivenEvents(int layer, string clip, AnimationData to, float time, bool loop)
        {
            bool same = string.Equals(drivenClip[layer], clip, StringComparison.Ordinal) && time >= drivenTime[layer];
            float from = same ? drivenTime[layer] : -1f;
            drivenClip[layer] = clip;
            drivenTime[layer] = time;
            if (ClipEvent == null || to?.Events == null || to.Events.Count == 0 || time <= from) return;
            float duration = to.Duration;
            if (!loop || duration <= 0f)
            {
                FireKeys(to.Events, 0f, from, MathF.Min(time, duration));
                return;
            }
            // At most one pass over the loop, however long the frame: a footstep is not worth a burst. Keys are
            // placed at their time in each pass, so a key at the clip's start fires at every wrap.
            if (time - from > duration) from = time - duration;
            for (float loopStart = MathF.Floor(MathF.Max(0f, from) / duration) * duration; loopStart <= time; loopStart += duration)
                FireKeys(to.Events, loopStart, from, time);
        }

        // The keys of the pass that starts at passStart whose time on the animator's clock lies in (from, to].
        private void FireKeys(List<EventKey> events, float passStart, float from, float to)
        {
            for (int k = 0; k < events.Count; k++)
            {
                float t = passStart + events[k].Time;
                if (t > from && t <= to) ClipEvent?.Invoke(this, events[k]);
            }
        }

        protected internal override void Awake()
        {
            if (Skeleton == null && skeletonData != null) Initialize(false);
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            if (!registered) RenderSystem.Current.RegisterSkeleton(this);
            registered = true;
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            RenderSystem.Current.UnregisterSkeleton(this);
            registered = false;
        }

        protected internal override void Render(DrawList list)
        {
            Skeleton sk = Skeleton;
            if (sk == null || Color.A <= 0f) return;
            Matrix3x2 world = Transform.WorldMatrix;
            int layer = SortingLayerIndex, order = SortingOrder;
            RenderSystem system = RenderSystem.Current;
            float dataPpu = skeletonData.PixelsPerUnit;
            Slot[] drawOrder = sk.DrawOrder;
            for (int i = 0; i < drawOrder.Length; i++)
            {
                Slot slot = drawOrder[i];
                AttachmentData a = slot?.Attachment;
                if (a == null || slot.Bone == null) continue;
                Color color = Color * slot.Color;
                if (color.A <= 0f) continue;
                string sprite = slot.SpriteOverride ?? a.Sprite ?? slot.AttachmentName;
                Vector2 size = new(a.Width, a.Height);
                if (size.X <= 0f || size.Y <= 0f)
                {
                    Vector2 natural = Vector2.One;
                    if (dataPpu > 0f && system.SpriteCatalog != null && system.SpriteCatalog.TryGetSize(sprite, out Vector2 px))
                        natural = px / dataPpu;
                    else system.TryGetNaturalSize(sprite, out natural);
                    size = new Vector2(size.X > 0f ? size.X : natural.X, size.Y > 0f ? size.Y : natural.Y);
                }
                Matrix3x2 local = Matrix3x2.CreateScale(a.ScaleX, a.ScaleY)
                                  * Matrix3x2.CreateRotation(a.Rotation * Mathf.Deg2Rad)
                                  * Matrix3x2.CreateTranslation(a.X, a.Y);
                WorldPose pose = WorldPose.From(local * slot.Bone.Matrix * world);
                list.Add(pose.Sprite(sprite, size, new Vector2(a.PivotX, a.PivotY), color, false, false, layer, order));
            }
        }
    }
}
