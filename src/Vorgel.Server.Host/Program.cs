/*
 * Hands the command line to the server's command runner with a stage verifier; its result becomes
 * the exit code.
 */
using Vorgel.Server.Commands;
using Vorgel.Verification;

ServerCommands.preferInlineCompletions();
return await ServerCommands.run(args, new StageVerifier());
