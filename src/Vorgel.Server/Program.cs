// Hands the arguments to ServerCommands.run, whose result becomes the exit code.
return await Vorgel.Server.Commands.ServerCommands.run(args);
