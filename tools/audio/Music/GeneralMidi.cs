/*
 * Names the plain integers that songs hand to a score. Program and bank numbers belong in a
 * ChannelSetup, while percussion keys are note keys for Score.DrumChannel, as in DrumPattern.Add.
 * The groups overlap and the compiler cannot tell them apart: 56 is Trumpet as a program but
 * Cowbell as a drum key.
 */
namespace Zibbies.AudioTool.Music;

/// <summary>General MIDI programs and percussion keys used by the game's music.</summary>
public static class GeneralMidi
{
    /// <summary>
    /// Programs count from 0, one below the numbering in printed General MIDI lists, which start at
    /// 1.
    /// </summary>
    public const int Piano = 0;
    public const int Celesta = 8;
    public const int Glockenspiel = 9;
    public const int MusicBox = 10;
    public const int Vibraphone = 11;
    public const int Marimba = 12;
    public const int Xylophone = 13;
    public const int TubularBells = 14;
    public const int Accordion = 21;
    public const int NylonGuitar = 24;
    public const int SteelGuitar = 25;
    public const int CleanGuitar = 27;
    public const int AcousticBass = 32;
    public const int FingeredBass = 33;
    public const int FretlessBass = 35;
    public const int Contrabass = 43;
    public const int Pizzicato = 45;
    public const int Harp = 46;
    public const int Timpani = 47;
    public const int Strings = 48;
    public const int SlowStrings = 49;
    public const int AhhChoir = 52;
    public const int OhhVoices = 53;
    public const int Trumpet = 56;
    public const int Tuba = 58;
    public const int MutedTrumpet = 59;
    public const int FrenchHorns = 60;
    public const int BrassSection = 61;
    public const int Bassoon = 70;
    public const int Clarinet = 71;
    public const int Piccolo = 72;
    public const int Flute = 73;
    public const int Recorder = 74;
    public const int PanFlute = 75;
    public const int Whistle = 78;
    public const int Ocarina = 79;
    public const int WarmPad = 89;
    public const int SpaceVoice = 91;
    public const int SweepPad = 95;
    public const int Crystal = 98;
    public const int Kalimba = 108;
    public const int SteelDrums = 114;
    public const int Woodblock = 115;
    /// <summary>
    /// A program despite its name, so it needs a melodic channel, not a drum key.
    /// </summary>
    public const int ReverseCymbal = 119;

    /// <summary>Bank 8 variation of program 24.</summary>
    public const int UkuleleBank = 8;
    /// <summary>
    /// Same number as NylonGuitar; only setting Bank to UkuleleBank as well selects the ukulele.
    /// </summary>
    public const int Ukulele = 24;

    /// <summary>
    /// Kits go in ChannelSetup.Program on the drum channel, where ScoreRenderer sends the program
    /// but no bank.
    /// </summary>
    public const int StandardKit = 0;
    public const int RoomKit = 8;
    public const int BrushKit = 40;

    /// <summary>
    /// On the drum channel the key picks the instrument, not a pitch. ScoreRenderer trims overlaps
    /// per key, so a ClosedHat note does not shorten an OpenHat one.
    /// </summary>
    public const int Kick = 36;
    public const int SideStick = 37;
    public const int Snare = 38;
    public const int Clap = 39;
    public const int ClosedHat = 42;
    public const int PedalHat = 44;
    public const int OpenHat = 46;
    public const int Crash = 49;
    public const int Ride = 51;
    public const int RideBell = 53;
    public const int Tambourine = 54;
    public const int Cowbell = 56;
    public const int Cabasa = 69;
    public const int Maracas = 70;
    public const int Claves = 75;
    public const int HighWoodblock = 76;
    public const int LowWoodblock = 77;
    public const int MuteTriangle = 80;
    public const int OpenTriangle = 81;
    /// <summary>
    /// Keys above 81 lie outside the basic General MIDI percussion map, so this one and BellTree
    /// depend on what the soundfont provides.
    /// </summary>
    public const int Shaker = 82;
    public const int BellTree = 84;
}
