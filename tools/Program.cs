/*
 * Gathers the developer commands under one root and exits with the code of the command that the
 * arguments pick.
 */
using System.CommandLine;
using Corvane.Tools;

var root = new RootCommand("Corvane's developer tools.") { ServeCommand.Create(), MonkeyCommand.Create(), BenchCommand.Create() };
return await root.Parse(args).InvokeAsync();
