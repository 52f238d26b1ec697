using Zibbies.AudioTool.Commands;

// Authoring-time generator for the game's music and effects; see make-audio.sh for the whole pipeline.
return args.FirstOrDefault() switch
{
    "render" when args.Length == 3 => RenderCommand.Run(args[1..]),
    "gain" when args.Length == 4 => GainCommand.Run(args[1..]),
    "measure" when args.Length is 2 or 3 => MeasureCommand.Run(args[1..]),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: render <soundfont.sf2> <outDir> | gain <file.wav> <targetLufs> <maxPeakDb> | measure <file.wav> [loop]");
    return 64;
}
