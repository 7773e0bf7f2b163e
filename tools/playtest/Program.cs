/*
 * Defines the command line of the playtest tool and hands each subcommand's parsed values to the
 * class that does the work. Options are objects that serve both to declare a switch and to look up
 * its value, so several commands can share one, as with the seed, display and program. Validators
 * run while the arguments are parsed, so a bad window size or family is reported before any game
 * starts.
 */
using System.CommandLine;
using Corvane.Pallor.Playtest;

var seed = new Option<int>("--seed") { Description = "Seeds the game and the player.", DefaultValueFactory = _ => 1 };
// The default 540x960 has a ratio of 0.5625, narrower than 3:4 or 0.75, so its picture gets no
// bars.
var window = new Option<string>("--window")
{
    Description =
        "The window's size, as WxH; a window wider than 3:4 shows the picture at 3:4 between bars, and the shots are of that picture.",
    DefaultValueFactory = _ => "540x960",
};
window.Validators.Add(given =>
{
    try
    {
        // The parsed size is dropped here; the call serves only to turn a LaunchException into a
        // parse error. The action parses the same text again.
        LaunchOptions.ParseSize(given.GetValueOrDefault<string>());
    }
    catch (LaunchException exception)
    {
        given.AddError(exception.Message);
    }
});
var groups = new Option<string[]>("--only")
{
    Description = "The groups of measurements to take: speed, drawing or memory; by default all.",
    AllowMultipleArgumentsPerToken = true,
};
// Shares the name --only with the bench option above. They don't clash because each is added to a
// different command, but one command can't hold both.
var families = new Option<string[]>("--only")
{
    Description = $"The families of shots to take, of {string.Join(", ", ShotsCommand.Families)}; by default all.",
    HelpName = "FAMILY",
    AllowMultipleArgumentsPerToken = true,
};
families.Validators.Add(given =>
{
    // Each name is checked by itself, so several unknown families give an error apiece.
    foreach (string name in given.GetValueOrDefault<string[]>() ?? [])
    {
        if (ShotsCommand.FindFamily(name) is null)
            given.AddError(
                $"There is no family of shots '{name}'; there are {string.Join(", ", ShotsCommand.Families)}."
            );
    }
});
var folder = new Argument<string>("DIR");

var shots = new Command("shots", "Writes PNGs of the screens, fights and models.") { folder, window, families };
shots.SetAction(given =>
{
    var (width, height) = LaunchOptions.ParseSize(given.GetRequiredValue(window));
    ShotsCommand.Run(
        given.GetRequiredValue(folder),
        new LaunchSetup { Width = width, Height = height },
        given.GetValue(families) ?? []
    );
});

var campaign = new Command("campaign", "Plays the whole game from a first launch.") { seed };
campaign.SetAction(given => Campaign.Run(given.GetValue(seed)));

// Both are positional and are read in the order they are added to the command, the episode first.
// Being enums, they are parsed from the names of their members.
var (episode, stage) = (new Argument<EpisodeEnum>("EPISODE"), new Argument<EpisodeStageEnum>("STAGE"));
var level = new Option<int>("--level") { Description = "The runner's level.", DefaultValueFactory = _ => 1 };
var runs = new Option<int>("--runs") { DefaultValueFactory = _ => 20 };
var idle = new Option<bool>("--idle") { Description = "Measures a player who does nothing." };
var balance = new Command("balance", "Plays one stage many times and prints how often it is won.")
{
    episode,
    stage,
    level,
    runs,
    idle,
    seed,
};
balance.SetAction(given =>
    BalanceCommand.Run(
        given.GetValue(episode),
        given.GetValue(stage),
        given.GetValue(level),
        given.GetValue(runs),
        given.GetValue(idle),
        given.GetValue(seed)
    )
);

var minutes = new Option<double>("--minutes") { Description = "Of game time.", DefaultValueFactory = _ => 10 };
var monkey = new Command("monkey", "Sends random input through all screens and runs.") { seed, minutes };
monkey.SetAction(given => Monkey.Run(given.GetValue(seed), given.GetValue(minutes)));

// Nullable without a default, so leaving it out passes null on to RealProgram.Window, which
// differs from giving display 0.
var display = new Option<int?>("--display")
{
    Description = "The first number of a virtual display to try for the real program's window.",
};
var program = new Option<string?>("--program")
{
    Description = "The program's executable whose memory is measured; by default the one built beside this tool.",
};
var bench = new Command("bench", "Measures speed, drawing and memory.") { groups, display, program };
// An empty list makes Bench measure all its groups. They run in Bench's own order of memory, speed
// and drawing, whatever order they are typed in.
bench.SetAction(given =>
    Bench.Run(given.GetValue(groups) ?? [], new RealProgram.Window(given.GetValue(display), given.GetValue(program)))
);

// A separate option from the one for shots, since the help text there about bars and pictures
// concerns shots alone.
var soakWindow = new Option<string>("--window")
{
    Description = "The window's size, as WxH.",
    DefaultValueFactory = _ => "540x960",
};
// Borrows the size check added to the other window option, which must therefore be added earlier
// and stay first in its list. It reads the value from the result it is given, so it checks this
// option's text and not the other's.
soakWindow.Validators.Add(window.Validators[0]);
var soakMinutes = new Option<double>("--minutes") { Description = "Of fights.", DefaultValueFactory = _ => 60 };
var checksHeap = new Option<bool>("--check-heap")
{
    Description = "Runs the program with the C library's heap checks.",
};
var soak = new Command("soak", "Plays fights in the real program's window until the time is up; fails if it ends.")
{
    soakWindow,
    soakMinutes,
    checksHeap,
    display,
    program,
};
soak.SetAction(given =>
{
    var (width, height) = LaunchOptions.ParseSize(given.GetRequiredValue(soakWindow));
    Soak.Run(
        new RealProgram.Window(given.GetValue(display), given.GetValue(program)),
        width,
        height,
        given.GetValue(soakMinutes),
        given.GetValue(checksHeap)
    );
});

// Invoke runs the chosen subcommand's action, or prints the errors if parsing failed, and the
// number it returns becomes the process's exit code.
return new RootCommand("Plays Pallor by script.") { shots, campaign, balance, monkey, bench, soak }
    .Parse(args)
    .Invoke();
