// The protocol's reply records live in Vorgel.Shared, where the game reads them too.
global using Vorgel.Shared.Wire;
