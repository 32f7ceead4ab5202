using Huewright.Desktop;

new DesktopHost().Run(GameSetup.Register, StartScene.FromArgs(args, SplashScene.Name));
