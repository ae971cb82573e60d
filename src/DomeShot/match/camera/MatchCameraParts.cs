using core.utils;
using match.locations;
using platform.engine;
using platform.render;

namespace match.camera
{
    /// <summary>Puts the screen-aspect fit and the train shake on the match camera's object.</summary>
    public static class MatchCameraParts
    {
        public static void Attach(CameraMatchBehaviour camera, Transform environment)
        {
            GameObject go = camera.GameObject;
            bool active = go.ActiveSelf;
            // Parts are wired while the object is off, so they wake up with their references set.
            go.SetActive(false);
            FollowCamera rig = go.GetComponent<FollowCamera>();
            IosGameCameraSideController side = go.AddComponent<IosGameCameraSideController>();
            if (rig != null) side.FollowCamera = new FollowCameraLens(rig);
            camera._cameraSideController = side;

            CameraShake shake = go.AddComponent<CameraShake>();
            shake._trainAnimation = environment != null ? environment.GameObject.GetComponentInChildren<TrainAnimation>(true) : null;
            go.SetActive(active);
        }
    }
}
