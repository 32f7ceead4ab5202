using Huewright.ColorTool;

// dotnet run --project tools/Color -- <command> ...
return Commands.Run(args, Console.Out, Console.Error);
