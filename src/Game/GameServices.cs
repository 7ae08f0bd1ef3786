using WordWheel.Platform.Core;

namespace WordWheel.Game;

/// <summary>The game's own part of a scene's services: its settings record.</summary>
public static class GameServices
{
    extension(SceneServices services)
    {
        /// <summary>The game's settings (from the settings file, the command line and the environment).</summary>
        public AppSettings Settings
        {
            get => services.Setting<AppSettings>();
            set => services.SetSetting(value);
        }
    }
}
