/*
 * Assembles the decoration in code and hands it over through LobbyWinter's fields. Build is the
 * entry point: it hangs the snow on the lobby itself and the breath and the snow cap on the
 * window, and adds the component that fades the lobby. BuildSnow makes one wind field and shares
 * it with all layers, each built from a row of the Layers table. Nothing here decides whether the
 * winter is shown; LobbyWinter.SwitchDecor does that with the parts it has been given.
 */
using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;
using ui.dialogs.lobbyDialog;

namespace match_ui.effects
{
    /// <summary>
    /// Builds the lobby's winter decoration: three layers of snow falling from above the screen, the gust that
    /// crosses it, the breath puff and the snow caps. Its numbers are the look of the effect; the rules of when
    /// it shows live in the components.
    /// </summary>
    public static class LobbyWinterView
    {
        /// <summary>
        /// One row of the table. Rate and GustRate are the particle emission for calm air and for a
        /// gust, and Gusty says whether the count changes at all. DefaultOrder serves both as the
        /// starting sorting order and as the default the snow component keeps.
        /// </summary>
        private sealed record LayerLook(string Name, bool Back, int DefaultOrder, int Rate, int GustRate, bool Gusty,
            float SizeMin, float SizeMax, float SpeedMin, float SpeedMax, float Alpha);

        // Far flakes are small and slow and sit behind windows; the nearest ones are few, big and fast.
        private static readonly LayerLook[] Layers =
        {
            new("SnowFar", true, 0, 14, 34, true, 5f, 8f, 45f, 70f, 0.55f),
            new("SnowMid", false, 1, 9, 22, true, 8f, 12f, 75f, 110f, 0.75f),
            new("SnowNear", false, 2, 3, 3, false, 13f, 18f, 120f, 160f, 0.9f),
        };

        private const int LobbyBackOrder = 9401;
        private const int LobbyFrontOrder = 9402;
        private static readonly Color Flake = new(1f, 1f, 1f, 1f);
        private static readonly Color Breath = new(0.9f, 0.95f, 1f, 0.55f);
        private static readonly Color SnowCap = new(0.97f, 0.99f, 1f, 1f);

        // The dialogs that cover the lobby's winter; the ones after the lobby keep the wind still.
        private static readonly string[] CoveringDialogs =
        {
            "TermsOfUseDialog", "UpdateAppDialog", "NoAvailableAdsDialog", "InputNameDialog", "StoredDataDialog",
            WinterDialogs.TutorialBubbleName, WinterDialogs.CutsceneDialogName, nameof(LobbyDialog),
        };

        /// <summary>The breath's spot beside the player's name while the lobby shows no character.</summary>
        public static readonly Vector3 DefaultBreathPosition = new(-330f, 170f, 0f);

        public static LobbyWinter Build(GameObject lobby, RectTransform window)
        {
            LobbyWinter winter = lobby.AddComponent<LobbyWinter>();
            // SwitchDecor passes over empty fields, so it affects only the parts assigned by the
            // time it runs.
            winter._snow = BuildSnow(lobby.Transform);
            winter._coldBreathe = BuildBreath(window);
            winter._decorObjects.Add(BuildSnowCap(window));
            // May be null when the lobby has no canvas group; LobbyHide then ignores its events.
            CanvasGroup group = lobby.GetComponent<CanvasGroup>();
            lobby.AddComponent<LobbyHide>()._canvasGroupLobby = group;
            return winter;
        }

        private static Snow BuildSnow(Transform lobby)
        {
            GameObject go = RectTransform.CreateObject("Snow", lobby);
            Stretch((RectTransform)go.Transform);
            Snow snow = go.AddComponent<Snow>();
            snow._windMoveTime = 6f;
            snow._minDelayBetweenSpawn = 3f;
            snow._maxDelayBetweenSpawn = 8f;
            // The two points lie 1200 to either side of the centre. The wind pushes nothing beyond
            // twice its reach of 450, so from the left point its push ends at x = -300, well short
            // of the middle.
            snow._lestSpawnPoint = Point("WindLeft", go.Transform, new Vector2(-1200f, 0f));
            snow._rightSpawnPoint = Point("WindRight", go.Transform, new Vector2(1200f, 0f));
            GameObject windObject = RectTransform.CreateObject("Wind", go.Transform);
            ParticleForceField wind = windObject.AddComponent<ParticleForceField>();
            wind.Reach = 450f;
            wind.Gain = 2f;
            // The field starts off, and its DirectionX is still 0 here, so it gives no
            // acceleration until a direction is set.
            wind.Enabled = false;
            snow._wind = wind;
            // The wind has to exist by now, because each layer adds this same instance to its
            // force fields.
            foreach (LayerLook look in Layers) snow._particles.Add(BuildLayer(go.Transform, look, wind));
            snow._dialogs.AddRange(CoveringDialogs);
            snow._dialogSnowLayers.Add(new DialogSnowLayersInfo { Dialog = typeof(LobbyDialog), BackLayer = LobbyBackOrder, FrontLayer = LobbyFrontOrder });
            return snow;
        }

        private static SnowParticlesItems BuildLayer(Transform parent, LayerLook look, ParticleForceField wind)
        {
            GameObject go = RectTransform.CreateObject(look.Name, parent);
            var rect = (RectTransform)go.Transform;
            // Anchored to the middle of the top edge and raised by 30, so flakes are born just out
            // of view on any screen height.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = new Vector2(0f, 30f);
            UiParticleSystem ps = go.AddComponent<UiParticleSystem>();
            ps.MaxParticles = 260;
            ps.EmissionRate = look.Rate;
            ps.ShapeSize = new Vector2(2600f, 10f);
            ps.Direction = -90f;
            ps.ConeAngle = 16f;
            ps.StartSpeed = new FloatRange(look.SpeedMin, look.SpeedMax);
            ps.StartSize = new FloatRange(look.SizeMin, look.SizeMax);
            // Long enough for the slowest flake to fall 1150: 1150 / 45 is about 25.6 s for the
            // far layer. Faster flakes of the same layer get the same time and go further.
            // Lowering SpeedMin therefore also lengthens the life and raises the number alive at
            // once.
            ps.StartLifetime = new FloatRange(1150f / look.SpeedMin);
            ps.SwayAmplitude = 18f;
            ps.StartColor = new Color(Flake.R, Flake.G, Flake.B, look.Alpha);
            ps.SortingOrder = look.DefaultOrder;
            // Every layer is pushed by the gust, the near one included; its Gusty flag only keeps
            // its particle count from changing.
            ps.ForceFields.Add(wind);
            return new SnowParticlesItems
            {
                ParticleSystem = ps, ParticleSystemRenderer = ps, DefaultLayer = look.DefaultOrder, BackLayer = look.Back,
                ChangeCountForWind = look.Gusty, EmissionDefault = look.Rate, EmissionForWind = look.GustRate,
            };
        }

        private static ColdBreathe BuildBreath(RectTransform window)
        {
            GameObject go = RectTransform.CreateObject("ColdBreath", window);
            var rect = (RectTransform)go.Transform;
            rect.AnchoredPosition = new Vector2(DefaultBreathPosition.X, DefaultBreathPosition.Y);
            UiParticleSystem ps = go.AddComponent<UiParticleSystem>();
            ps.MaxParticles = 24;
            // No steady stream: the puff comes from the burst alone, 12 particles at 0.6 s. The
            // longest-lived of them are gone by 0.6 + 1.8 = 2.4 s, within the 3 s duration.
            ps.EmissionRate = 0f;
            ps.Duration = 3f;
            ps.Bursts = new[] { new ParticleBurst(0.6f, 12) };
            ps.ShapeSize = new Vector2(10f, 10f);
            ps.Direction = 20f;
            ps.ConeAngle = 40f;
            ps.StartSpeed = new FloatRange(30f, 60f);
            ps.StartLifetime = new FloatRange(1.2f, 1.8f);
            ps.StartSize = new FloatRange(18f, 26f);
            // Particles swell while fading to nothing, so one born at 20 ends at 52.
            ps.EndSizeFactor = 2.6f;
            ps.EndAlpha = 0f;
            ps.StartColor = Breath;
            ps.SortingOrder = ColdBreathe.LAYER_FOR_LOBBY;
            ColdBreathe breathe = go.AddComponent<ColdBreathe>();
            breathe._particleRenderer = ps;
            breathe._particleSystem = ps;
            // The same spot as the anchored position above, handed over so the component knows
            // where to return.
            breathe._defaultPosition = DefaultBreathPosition;
            breathe._dialogs.AddRange(CoveringDialogs);
            return breathe;
        }

        private static GameObject BuildSnowCap(RectTransform window)
        {
            GameObject go = RectTransform.CreateObject("SnowCap", window);
            var rect = (RectTransform)go.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(1060f, 34f);
            rect.AnchoredPosition = new Vector2(0f, 4f);
            Image cap = go.AddComponent<Image>();
            cap.SpriteId = ui.dialogs.DialogViews.LightPanelSprite;
            cap.Type = ImageType.Sliced;
            cap.Color = SnowCap;
            // The cap is only decoration and must not catch taps meant for what lies beneath it.
            cap.RaycastTarget = false;
            // Starts hidden; SwitchDecor shows it by the WinterDecor flag, which is separate from
            // the Snow flag that governs the snow and the breath.
            go.SetActive(false);
            return go;
        }

        private static Transform Point(string name, Transform parent, Vector2 at)
        {
            GameObject go = RectTransform.CreateObject(name, parent);
            ((RectTransform)go.Transform).AnchoredPosition = at;
            return go.Transform;
        }

        private static void Stretch(RectTransform rect) => ui.kit.DialogContainer.Stretch(rect);
    }
}
