-- The prizes a user has been shown and not yet chosen from.
CREATE TABLE IF NOT EXISTS draw_offers (
  user_id INTEGER PRIMARY KEY REFERENCES users,
  kind_ids TEXT NOT NULL,
  credits INTEGER NOT NULL
);
