-- The account's stored keys as checked JSON text, beside the six numbers of a save; NULL when the last save had none.
ALTER TABLE users ADD COLUMN progress TEXT;
