// Every layer of the game stands on the stored state, its rules and its text tables.
global using Vorgel.Game.State.Texts;
global using Vorgel.Game.State.Rules;
global using Vorgel.Game.State.Store;
