/*
 * Starts the desktop game with the game's own scene list.
 */
using Quadform.Platform.Host;
using Quadform.Scenes;

DesktopGame.Run(GameScenes.All);
