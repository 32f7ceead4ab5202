// Entry point; the desktop host and the game's scenes are wired in here.
System.Console.Error.WriteLine("Huewright is being assembled.");
