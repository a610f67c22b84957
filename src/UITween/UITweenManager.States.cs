using Foyer.Engine;
using Foyer.UI;

namespace UITween;

public partial class UITweenManager
{
    /// <summary>The colour of a graphic in a state.</summary>
    public struct StateColor
    {
        /// <summary>The graphic.</summary>
        public Graphic? graphic;

        /// <summary>Its colour.</summary>
        public Color initColor;
    }

    /// <summary>Behaviours that a state enables or disables.</summary>
    public struct ShowBehaviours
    {
        /// <summary>The behaviours.</summary>
        public List<Behaviour?>? sceneObject;

        /// <summary>Whether they are enabled.</summary>
        public bool show;
    }

    /// <summary>Objects that a state activates or deactivates.</summary>
    public struct ActiveObjects
    {
        /// <summary>The objects.</summary>
        public List<SceneObject?>? sceneObject;

        /// <summary>Whether they are active.</summary>
        public bool active;
    }

    /// <summary>One state. Its lists take effect in the order they stand here.</summary>
    public class UIStateDescList
    {
        /// <summary>A label for whoever edits the state.</summary>
        public string stateName = "";

        /// <summary>The state's position in the list; set when the manager starts.</summary>
        public int index;

        /// <summary>The colours to set.</summary>
        public List<StateColor> StateColorList = [];

        /// <summary>The behaviours to enable or disable.</summary>
        public List<ShowBehaviours> SetToShowSceneObjectList = [];

        /// <summary>The objects to activate or deactivate.</summary>
        public List<ActiveObjects> SetToActiveSceneObjectList = [];

        /// <summary>The tweens to play.</summary>
        public List<UITweenBase?> tweenAnimationList = [];

        internal void Apply()
        {
            foreach (var entry in StateColorList)
            {
                if (entry.graphic.Exists())
                    entry.graphic.Color = entry.initColor;
            }

            foreach (var entry in SetToShowSceneObjectList)
            {
                foreach (var behaviour in Existing(entry.sceneObject))
                    behaviour.Enabled = entry.show;
            }

            foreach (var entry in SetToActiveSceneObjectList)
            {
                foreach (var member in Existing(entry.sceneObject))
                    member.IsActive = entry.active;
            }
        }
    }
}
