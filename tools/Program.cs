/*
 * Gathers the tools' commands under one root and returns the invoked command's result as the exit
 * code.
 */
using System.CommandLine;
using Gridvale.Tools;

var tools = new RootCommand("The developers' tools. Figures print as \"name: value\", one a line.")
{
    ServerCommand.Create(),
    TourCommand.Create(),
    OpponentsCommand.Create(),
    BalanceCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
};
return tools.Parse(args).Invoke();
