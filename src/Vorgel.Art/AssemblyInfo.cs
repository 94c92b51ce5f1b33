namespace Vorgel.Art;
