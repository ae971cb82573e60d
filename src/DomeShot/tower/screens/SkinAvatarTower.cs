using System.Numerics;
using data.catalogue;
using platform.engine;
using platform.render.skeleton;
using platform.ui;

namespace tower.screens
{
    /// <summary>
    /// A character on a tower card: its own skeleton on the canvas, dressed by the skin set, standing in the avatar's
    /// rectangle with its feet on the bottom edge and playing its clips; no weapon shows, and a locked card shows it
    /// dimmed to grey. The card may lift the avatar once until it is disabled.
    /// </summary>
    public sealed class SkinAvatarTower : Behaviour
    {
        /// <summary>The rig's weapon slot, emptied on every avatar.</summary>
        public const string NAME_SLOT = "weapon";
        /// <summary>The share of the rectangle the standing figure fills: a cheering hop and raised arms stay inside it.</summary>
        public const float FILL = 0.9f;
        public static readonly Color NormalTint = Color.White;
        public static readonly Color LockedTint = new(0.46f, 0.46f, 0.52f, 1f);

        public SkeletonGraphic _playerSkinAvatar;
        public SkinSet _skinSet;
        public bool _positionWasChanged;
        public bool _isLock;
        /// <summary>Opponents face the player, on their left; the rig itself faces right.</summary>
        public bool _facesLeft;

        public SkinSet SkinSet => _skinSet;
        public bool IsLock => _isLock;
        public SkeletonGraphic Graphic => _playerSkinAvatar ??= GetComponentInChildren<SkeletonGraphic>(true);

        /// <summary>The character the skeleton shows, or null before it is first dressed.</summary>
        public string ShownCharacter => Graphic?.SkeletonData?.Name;

        /// <summary>The clip the figure plays on its first track, or null when it stands still.</summary>
        public string CurrentClip => Graphic?.AnimationState?.GetCurrent(0)?.Name;

        protected internal override void OnEnable() => UpdateSkinView();

        protected internal override void OnDisable()
        {
            Transform.LocalPosition = Vector3.Zero;
            _positionWasChanged = false;
        }

        public void SetPlayerSkin(SkinSet skinSet, bool isLock)
        {
            _skinSet = skinSet;
            ApplySkin();
            UpdateSkinView();
            SetLock(isLock);
        }

        public void SetLock(bool isLock)
        {
            _isLock = isLock;
            SkeletonGraphic graphic = Graphic;
            if (graphic != null) graphic.Color = isLock ? LockedTint : NormalTint;
        }

        public void ChangeSkinPosition(float newYPosition, bool setDefault)
        {
            if (setDefault)
            {
                Transform.LocalPosition = Vector3.Zero;
                return;
            }
            if (_positionWasChanged) return;
            Vector3 p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, newYPosition, p.Z);
            _positionWasChanged = true;
        }

        // An inactive avatar keeps what it shows; it is dressed again when it is next set while active.
        private void ApplySkin()
        {
            SkeletonGraphic graphic = Graphic;
            if (_skinSet == null || graphic == null || !GameObject.ActiveInHierarchy) return;
            SkeletonData before = graphic.SkeletonData;
            // Tower opponents wear their character's own skin: the player's dressing is never theirs.
            CharacterSkin skin = _skinSet.GetVisual<CharacterSkin>() ?? _skinSet.PlayerSkin;
            _skinSet.PrepareCharacterToAct(new Dressing(graphic, _skinSet.GetCharacterName()), skin);
            if (graphic.SkeletonData == null) return;
            if (graphic.SkeletonData != before) Fit(graphic);
            graphic.Skeleton.SetAttachment(NAME_SLOT, null);
            // A figure newly dressed stands idle; one already playing a clip goes on with it.
            if (graphic.AnimationState.GetCurrent(0) == null) graphic.AnimationState.SetAnimation(0, TowerSkinAnimationController.IDLE, true);
            graphic.UpdateSkeleton(0f);
            SetLock(_isLock);
        }

        private void UpdateSkinView()
        {
            if (_skinSet == null) return;
            ApplySkin();
        }

        // The setup pose's box decides the scale: the figure fills FILL of the rectangle, centred across it, feet on its
        // bottom edge, whatever the character's build.
        private void Fit(SkeletonGraphic graphic)
        {
            var box = (RectTransform)Transform;
            var figure = (RectTransform)graphic.Transform;
            Skeleton sk = graphic.Skeleton;
            sk.SetToSetupPose();
            sk.UpdateWorldTransform();
            (Vector2 min, Vector2 max) = PoseBounds(sk);
            Vector2 size = max - min;
            if (size.X <= 0f || size.Y <= 0f) return;
            float scale = MathF.Min(box.SizeDelta.X * FILL / size.X, box.SizeDelta.Y * FILL / size.Y);
            graphic.Scale = scale;
            float side = _facesLeft ? -1f : 1f;
            figure.LocalScale = new Vector3(side, 1f, 1f);
            figure.AnchoredPosition = new Vector2(-side * (min.X + size.X / 2f) * scale, -box.SizeDelta.Y / 2f - min.Y * scale);
        }

        /// <summary>The box round every attachment the skeleton shows in its current pose, in skeleton units.</summary>
        public static (Vector2 Min, Vector2 Max) PoseBounds(Skeleton sk)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (Slot slot in sk.DrawOrder)
            {
                AttachmentData a = slot?.Attachment;
                if (a == null || slot.Bone == null || a.Width <= 0f || a.Height <= 0f) continue;
                Matrix3x2 m = Matrix3x2.CreateScale(a.ScaleX, a.ScaleY) * Matrix3x2.CreateRotation(a.Rotation * Mathf.Deg2Rad)
                              * Matrix3x2.CreateTranslation(a.X, a.Y) * slot.Bone.Matrix;
                float x0 = -a.PivotX * a.Width, x1 = (1f - a.PivotX) * a.Width;
                float y0 = -a.PivotY * a.Height, y1 = (1f - a.PivotY) * a.Height;
                foreach (Vector2 corner in new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x0, y1), new Vector2(x1, y1) })
                {
                    Vector2 p = Vector2.Transform(corner, m);
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }
            return min.X <= max.X ? (min, max) : (Vector2.Zero, Vector2.Zero);
        }

        // The skin set dresses any skeleton of the game; on a card that is the character's own rig from the run's
        // catalog, wearing the look the loader built for that skin, or the rig's own.
        private sealed class Dressing : ICharacterSkeleton
        {
            private readonly SkeletonGraphic graphic;
            private readonly CharacterNames character;

            public Dressing(SkeletonGraphic graphic, CharacterNames character)
            {
                this.graphic = graphic;
                this.character = character;
            }

            public string SkeletonDataId { get; private set; }
            public string InitialSkinName { get; set; }

            public void SetSkeletonData(string skeletonDataId)
            {
                SkeletonDataId = skeletonDataId;
                graphic.SkeletonData = SkeletonCatalog.Current.TryGet(character.ToString(), out SkeletonData data) ? data : null;
            }

            public void SetSkin(CharacterSkin skin)
            {
                Skeleton sk = graphic.Skeleton;
                if (sk == null) return;
                SkinData look = core.loader.LoadDataSystem.GetLoaderInstance<bots.SkinChangeDoll>()?.GetRigSkin(skin);
                sk.SetSkin(look ?? sk.Data.DefaultSkin);
            }

            public void SetToSetupPose() => graphic.Skeleton?.SetToSetupPose();

            public void SetSlotsToSetupPose() => graphic.Skeleton?.SetSlotsToSetupPose();

            public void UpdatePose(float deltaTime) => graphic.UpdateSkeleton(deltaTime);
        }
    }
}
