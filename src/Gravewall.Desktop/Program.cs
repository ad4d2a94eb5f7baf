// Passes on the console streams and returns the game's exit code.
return Gravewall.GameProgram.Run(args, Console.Out, Console.Error);
