Vorgel.Server.Commands.ServerCommands.preferInlineCompletions();
return await Vorgel.Server.Commands.ServerCommands.run(args);
